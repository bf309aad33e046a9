using System.Globalization;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Save;

/// <summary>What an exported save holds, in the words the import question uses.</summary>
public sealed record SaveSummary(string District, int Wave, double Gold, long Generation)
{
    public string Describe() =>
        string.Format(CultureInfo.CurrentCulture, "district {0}, wave {1}, {2} gold", District, Wave, Formatter.IdleValue(Gold, "0"));
}
