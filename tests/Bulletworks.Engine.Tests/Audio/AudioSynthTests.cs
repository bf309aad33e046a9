using System.Buffers.Binary;
using Bulletworks.Engine.Audio;

namespace Bulletworks.Engine.Tests.Audio;

public sealed class AudioSynthTests
{
    [Theory]
    [InlineData("UI/button_click", SynthSound.Click)]
    [InlineData("Sounds/Soldier/shot_rifle", SynthSound.Shot)]
    [InlineData("coin", SynthSound.Coin)]
    [InlineData("Sounds/explosion_big", SynthSound.Explosion)]
    [InlineData("Music/Track01", SynthSound.Music)]
    [InlineData("Sounds/whoosh", SynthSound.Tone)]
    public void TheSoundFamilyFollowsThePath(string path, SynthSound expected) =>
        Assert.Equal(expected, AudioSynth.SoundFor(new AudioClip("clip", 0.3f, path)));

    /// <summary>
    /// Counts are length × 22050, rounded down: 0.05 s gives 1102.5, so 1102. The 120 s clip is
    /// capped at 30 s, which is 661500.
    /// </summary>
    [Theory]
    [InlineData("click", 0.05f, 1102)]
    [InlineData("shot", 0.4f, 8820)]
    [InlineData("music", 120f, 661500)]
    public void SamplesCoverTheClipUpToTheCapAndStayAtHalfScale(string path, float length, int expectedSamples)
    {
        var samples = AudioSynth.Render(new AudioClip(path, length));

        Assert.Equal(expectedSamples, samples.Length);
        // Widened to int first, since Math.Abs throws for the lowest short value.
        var peak = samples.Max(s => Math.Abs((int)s));
        // The lower bound guards against a silent result, the upper against a peak above half
        // scale.
        Assert.InRange(peak, short.MaxValue / 20, (short.MaxValue / 2) + 1);
        Assert.Equal(samples, AudioSynth.Render(new AudioClip(path, length)));
    }

    [Fact]
    public void TheWavHeaderDescribesSixteenBitMono()
    {
        short[] samples = [0, 1000, -1000, short.MaxValue];
        var wav = AudioSynth.EncodeWav(samples, 22050);

        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt "u8.ToArray(), wav[8..16]);
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples start at byte 44 and take two bytes each, so the third one is at 48.
        Assert.Equal(-1000, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }
}
