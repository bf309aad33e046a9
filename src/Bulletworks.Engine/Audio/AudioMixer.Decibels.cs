namespace Bulletworks.Engine.Audio;

/// <summary>Decibel maths of the mixer: 20·log10 of the linear amplitude, with −80 dB standing for silence.</summary>
public sealed partial class AudioMixer
{
    /// <summary>At or below this the group is silent.</summary>
    public const float MinDecibels = -80f;

    public const float MaxDecibels = 20f;

    /// <summary>Linear amplitude (0..1, more is louder) to decibels: 20·log10, with 0 and below at −80 dB.</summary>
    public static float LinearToDecibels(float linear) =>
        float.IsNaN(linear) || linear <= 0f ? MinDecibels : ClampDecibels(20f * MathF.Log10(linear));

    /// <summary>Decibels to linear amplitude; −80 dB and below is exactly 0.</summary>
    public static float DecibelsToLinear(float decibels)
    {
        var db = ClampDecibels(decibels);
        return db <= MinDecibels ? 0f : MathF.Pow(10f, db / 20f);
    }

    public static float ClampDecibels(float decibels) =>
        float.IsNaN(decibels) ? MinDecibels : Math.Clamp(decibels, MinDecibels, MaxDecibels);
}
