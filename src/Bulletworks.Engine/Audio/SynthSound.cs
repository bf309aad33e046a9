namespace Bulletworks.Engine.Audio;

/// <summary>The families of sound <see cref="AudioSynth"/> can make for a clip that has no file.</summary>
public enum SynthSound
{
    Tone,
    Click,
    Shot,
    Coin,
    Explosion,
    Music,
}
