using System.Numerics;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Measures text in canvas units for layout (preferred sizes of labels). The desktop layer registers one
/// backed by its font in the host's services; without it, <see cref="ApproximateTextMeasurer"/> is used.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The size of <paramref name="text"/>; with <paramref name="wrapWidth"/> &gt; 0, lines are broken to fit it.</summary>
    Vector2 Measure(string text, float fontSize, bool bold, float wrapWidth);
}

/// <summary>A font-free estimate: each character about 0.55 em wide, lines 1.2 em apart.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(string text, float fontSize, bool bold, float wrapWidth)
    {
        var advance = fontSize * (bold ? 0.6f : 0.55f);
        var perLine = wrapWidth > 0 ? Math.Max(1, (int)(wrapWidth / advance)) : int.MaxValue;
        var lines = 0;
        var widest = 0;
        var run = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
            {
                run++;
                continue;
            }

            lines += Math.Max(1, (int)((run + (long)perLine - 1) / perLine));
            widest = Math.Max(widest, Math.Min(run, perLine));
            run = 0;
        }

        return new Vector2(widest * advance, lines * fontSize * 1.2f);
    }
}
