namespace Bulletworks.Game.Services.Recording;

/// <summary>What the AppsFlyer service received for one in-app event: its name and text map.</summary>
public sealed record AppsFlyerRecord(string Name, IReadOnlyDictionary<string, string> Values);
