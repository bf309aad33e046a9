namespace Bulletworks.Engine.Animation;

/// <summary>A vertex-baked animation of a model: a name, a length in seconds and whether it loops by default.</summary>
public sealed record BakedClip(string Name, float Length, bool Loop);
