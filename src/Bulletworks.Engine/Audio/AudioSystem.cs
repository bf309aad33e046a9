namespace Bulletworks.Engine.Audio;

/// <summary>Clips, sources and the mixer (placeholder until audio lands).</summary>
public sealed class AudioSystem
{
}
