/*
 * Checks the mixer's conversion between linear volume and decibels, and how groups turn a level
 * into a gain. A level is set through a parameter name, clamped, and read back as a gain
 * multiplied along the chain of parent groups. The tests need no host, since the mixer works
 * without stepping time.
 */
using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// The level is 20·log10 of the volume, so 0.5 gives -6.02. Results stay between -80 and 20: a
    /// volume of 100 would be 40 dB but stops at 20, while zero, negative and NaN inputs fall to
    /// -80.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-0.5f, -80f)]
    [InlineData(float.NaN, -80f)]
    [InlineData(100f, 20f)]
    public void LinearToDecibels(float linear, float expected) =>
        Assert.Equal(expected, AudioMixer.LinearToDecibels(linear), 3);

    /// <summary>
    /// At -80 dB and below the result is exactly 0 and not 0.0001, so the floor is true silence.
    /// Positive infinity is held at 20 dB, a factor of 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 10f)]
    public void DecibelsToLinear(float decibels, float expected) =>
        Assert.Equal(expected, AudioMixer.DecibelsToLinear(decibels), 4);

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    public void ConversionsAreInverse(float linear) =>
        Assert.Equal(linear, AudioMixer.DecibelsToLinear(AudioMixer.LinearToDecibels(linear)), 4);

    [Fact]
    public void ExposedParametersSetTheirGroupsVolume()
    {
        var mixer = AudioMixer.CreateDefault();

        // An options slider at 0.5 sends 20·ln(0.5); at 0 it sends −∞, which must mean silence.
        Assert.True(mixer.SetFloat("MusicVolume", 20f * MathF.Log(0.5f)));
        // The group name and its name with "Volume" appended reach the same level, so a value set
        // under one can be read or cleared under the other.
        Assert.True(mixer.GetFloat("Music", out var music));
        Assert.Equal(-13.863f, music, 3);
        Assert.True(mixer.SetFloat("SFX", float.NegativeInfinity));

        Assert.Equal(AudioMixer.MinDecibels, mixer.FindGroup("SFX")!.VolumeDecibels);
        Assert.Equal(0f, mixer.FindGroup("SFX")!.Gain);
        Assert.Equal(MathF.Pow(10f, music / 20f), mixer.FindGroup("Music")!.Gain, 5);

        // Clearing puts the group back to 0 dB, which is a gain of 1.
        Assert.True(mixer.ClearFloat("SFXVolume"));
        Assert.Equal(1f, mixer.FindGroup("SFX")!.Gain);
    }

    [Fact]
    public void AGroupsGainIncludesItsParents()
    {
        var mixer = AudioMixer.CreateDefault();
        var voices = mixer.AddGroup("Voices", mixer.FindGroup("SFX"));
        mixer.SetFloat("Master", AudioMixer.LinearToDecibels(0.5f));
        mixer.SetFloat("SFX", AudioMixer.LinearToDecibels(0.5f));

        // Music sits under Master alone and gets 0.5; Voices sits under SFX under Master, and gets
        // 0.5 × 0.5 = 0.25.
        Assert.Equal(0.5f, mixer.FindGroup("Music")!.Gain, 4);
        Assert.Equal(0.25f, voices.Gain, 4);
        Assert.Same(voices, mixer.AddGroup("Voices"));
    }

    [Fact]
    public void AnUnknownParameterIsRefusedAndReportedOnce()
    {
        var log = new Log();
        var mixer = AudioMixer.CreateDefault(log);

        Assert.False(mixer.SetFloat("Ambience", -10f));
        Assert.False(mixer.GetFloat("Ambience", out var value));
        Assert.False(mixer.SetFloat("Ambience", -5f));

        Assert.Equal(0f, value);
        // Three refused calls, both reads and writes, share one warning for the name.
        Assert.Single(log.Diagnostics.Warnings, w => w.Message.Contains("'Ambience'", StringComparison.Ordinal));
        Assert.All(mixer.Groups, g => Assert.Equal(0f, g.VolumeDecibels));
    }
}
