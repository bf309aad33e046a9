namespace Bulletworks.Game.Tests.Faults;

/// <summary>
/// What one campaign found: cases run; wrong outcomes (a save other than the newest complete copy loaded, a
/// damaged file neither kept nor refused, a store that could not write afterwards); crashes (an exception
/// out of the code under test); hangs (a case over <see cref="Campaigns.HangLimit"/>); and the first few
/// failures, described.
/// </summary>
internal sealed class CampaignFigures(string what)
{
    public string What { get; } = what;

    public long Cases { get; set; }

    public long Wrong { get; set; }

    public long Crashes { get; set; }

    public long Hangs { get; set; }

    /// <summary>Cases of note that are not failures (damage caught, files refused), by name.</summary>
    public SortedDictionary<string, long> Counts { get; } = new(StringComparer.Ordinal);

    public List<string> Failures { get; } = [];

    public TimeSpan Longest { get; set; }

    public bool Clean => Wrong == 0 && Crashes == 0 && Hangs == 0;

    public void Count(string name) => Counts[name] = Counts.GetValueOrDefault(name) + 1;

    public void Fail(string kind, string description)
    {
        switch (kind)
        {
            case "wrong":
                Wrong++;
                break;
            case "crash":
                Crashes++;
                break;
            default:
                Hangs++;
                break;
        }

        if (Failures.Count < 10)
        {
            Failures.Add($"{kind}: {description}");
        }
    }

    public override string ToString()
    {
        var counts = string.Join(", ", Counts.Select(c => $"{c.Key} {c.Value}"));
        var text = $"{What}: {Cases} cases, wrong {Wrong}, crashes {Crashes}, hangs {Hangs}, longest case {Longest.TotalMilliseconds:0} ms ({counts})";
        return Failures.Count == 0 ? text : text + Environment.NewLine + string.Join(Environment.NewLine, Failures.Select(f => "  " + f));
    }
}
