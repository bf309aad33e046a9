using System.Text.Json.Nodes;
using Bulletworks.ContentImport.Checking;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Tests.Faults;

internal static partial class Campaigns
{
    private static readonly double[] OddNumbers = [-1, 0, 0.5, 1e9, -1e9, 1e300];

    /// <summary>
    /// Shipped content damaged so that it still parses: a number made −1, 0, tiny or huge, a text emptied, a
    /// table's rows removed. Each mutant either breaks a rule of the content check (which start-up applies),
    /// in a line naming a file, or the game plays <paramref name="playSeconds"/> seconds with it without an error.
    /// </summary>
    public static CampaignFigures ContentRuleMutants(int count, int seed, double playSeconds = 10)
    {
        var figures = new CampaignFigures("content that parses");
        var random = new Random(seed);
        var shipped = ContentLibrary.Load(required: ContentLibrary.Shipped);
        var names = ContentLibrary.Shipped.Order(StringComparer.Ordinal).ToArray();
        using var folder = new CaseFolder();
        for (var i = 0; i < count; i++)
        {
            var name = names[i % names.Length];
            var document = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentLibrary.DefaultFolder, name + ContentFile.Extension)))!;
            var change = DamageKeepingTheForm(document, random);
            var description = $"content mutant {i}: {name}{ContentFile.Extension} {change}";
            Case(figures, description, () =>
            {
                var path = folder.Of(name + ContentFile.Extension);
                File.WriteAllText(path, document.ToJsonString());
                ContentData mutant;
                try
                {
                    mutant = ContentFile.Read(path);
                }
                catch (ContentLoadException)
                {
                    figures.Count("does not load (refused by name)");
                    return;
                }

                var library = ContentLibrary.FromObjects(shipped.Objects.Where(o => o.Name != name).Append(mutant), shipped.Folder);
                var problems = ContentChecker.Check(library);
                if (problems.Count > 0)
                {
                    // A rule between objects names the file it reads the rule from (the tutorial's budget in the loot
                    // packs, say), which need not be the damaged one.
                    if (names.Any(n => problems[0].Contains(n + ContentFile.Extension, StringComparison.Ordinal)))
                    {
                        figures.Count(problems[0].Contains(name + ContentFile.Extension, StringComparison.Ordinal) ? "refused at start-up, the file named" : "refused at start-up by a rule naming another file");
                    }
                    else
                    {
                        figures.Fail("wrong", $"{description}: refused without naming a file ({problems[0]})");
                    }

                    return;
                }

                var error = Play(library, playSeconds);
                if (error != null)
                {
                    figures.Fail("wrong", $"{description}: passed the rules but failed in play: {error}");
                }
                else
                {
                    figures.Count("passed the rules, played without an error");
                }
            });
        }

        return figures;
    }

    /// <summary>The first error of a fresh game played with <paramref name="library"/>, or null.</summary>
    private static string? Play(ContentLibrary library, double seconds)
    {
        using var host = new GameHost(HostOptions.Headless());
        host.Services.Set(new Game.Tutorial.TutorialOptions { Enabled = false });
        GameSetup.Install(host);
        host.Services.Set(library);
        host.Scenes.LoadScene(GameSetup.LaterRunScene);
        var bot = Game.Autoplay.Autoplayer.Attach(host, new Game.Autoplay.AutoplayOptions { Seed = 1 });
        for (var frames = (int)(seconds * 60); frames > 0; frames--)
        {
            host.Frame(1f / 60);
        }

        _ = bot;
        return host.Log.Diagnostics.Errors.Select(e => e.Message).FirstOrDefault();
    }

    /// <summary>One change to a content document that keeps it valid JSON of the same shape; what it was.</summary>
    private static string DamageKeepingTheForm(JsonNode document, Random random)
    {
        var data = document["_serializedData"];
        var rows = data is JsonArray array ? array.OfType<JsonObject>().ToList() : [data!.AsObject()];
        if (data is JsonArray table && random.Next(8) == 0)
        {
            table.Clear();
            return "with its rows removed";
        }

        if (rows.Count == 0)
        {
            return "unchanged";
        }

        var row = rows[random.Next(rows.Count)];
        var cells = row.Where(c => c.Value is JsonValue).ToList();
        var (column, value) = cells[random.Next(cells.Count)];
        var where = $"row {rows.IndexOf(row)} column \"{column}\"";
        if (value!.GetValueKind() == System.Text.Json.JsonValueKind.Number)
        {
            var odd = OddNumbers[random.Next(OddNumbers.Length)];
            row[column] = odd;
            return $"{where} set to {odd}";
        }

        if (value.GetValueKind() == System.Text.Json.JsonValueKind.String)
        {
            row[column] = random.Next(2) == 0 ? "" : "unknown_" + random.Next(100);
            return $"{where} set to {row[column]!.ToJsonString()}";
        }

        row[column] = !(value.GetValueKind() == System.Text.Json.JsonValueKind.True);
        return $"{where} flipped";
    }
}
