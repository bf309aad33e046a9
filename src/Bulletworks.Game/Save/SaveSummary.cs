using System.Globalization;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Save;

/// <summary>What an exported save holds, in the words the import question uses.</summary>
public sealed record SaveSummary(string District, int Wave, double Gold, long Generation)
{
    public string Describe() =>
        string.Format(CultureInfo.CurrentCulture, "{0}, wave {1}, {2} gold", DistrictName, Wave, Formatter.IdleValue(Gold, "0"));

    /// <summary>"district_2" reads as "district 2"; another id is shown as it is.</summary>
    public string DistrictName =>
        District.StartsWith("district_", StringComparison.Ordinal) ? "district " + District["district_".Length..] : "district " + District;
}
