using Bulletworks.Game.Services.Integrations;

namespace Bulletworks.Game.Services.Recording;

/// <summary>What the Firebase service received for one event: its name and parameter array.</summary>
public sealed record FirebaseRecord(string Name, IReadOnlyList<FirebaseParameter> Parameters)
{
    /// <summary>The value of the parameter called <paramref name="name"/>, or null.</summary>
    public object? this[string name] => Parameters.FirstOrDefault(p => p.Name == name)?.Value;
}
