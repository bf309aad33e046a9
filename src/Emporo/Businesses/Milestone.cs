namespace Emporo.Businesses;

/// <summary>
/// A unit count that lifts a business once it is reached: its turns run <see cref="Speed"/> times faster and
/// each turn pays <see cref="Pay"/> times more, on top of every earlier milestone.
/// </summary>
public readonly record struct Milestone(int Units, float Speed, float Pay)
{
    /// <summary>What the card says the milestone gives ("SPEED ×2", "PAY ×3", "SPEED ×2 PAY ×2").</summary>
    public string Effect
    {
        get
        {
            var parts = new List<string>(2);
            if (Speed != 1f)
            {
                parts.Add("SPEED \u00d7" + Speed.ToString("0.##", System.Globalization.CultureInfo.CurrentCulture));
            }

            if (Pay != 1f)
            {
                parts.Add("PAY \u00d7" + Pay.ToString("0.##", System.Globalization.CultureInfo.CurrentCulture));
            }

            return string.Join(" ", parts);
        }
    }
}
