namespace Bulletworks.Engine.Hosting;

/// <summary>
/// Presentation switches the game sets and the desktop reads each frame: the graphics quality level (an
/// index into <see cref="QualityLevels"/>), whether post-processing is on, the window's mode and pace, and
/// which colour set the tier palette uses.
/// </summary>
public sealed class AppSettings
{
    private int qualityLevel = 2;

    public IReadOnlyList<string> QualityLevels { get; } = ["Low", "Medium", "High"];

    /// <summary>Kept within the list; the desktop chooses e.g. anti-aliasing and shadow detail from it.</summary>
    public int QualityLevel
    {
        get => qualityLevel;
        set => qualityLevel = Math.Clamp(value, 0, QualityLevels.Count - 1);
    }

    /// <summary>A colour grade and vignette over the 3D picture; off unless the game switches it on.</summary>
    public bool PostProcessing { get; set; }

    /// <summary>The window fills the screen (on the desktop; a headless host ignores it).</summary>
    public bool FullScreen { get; set; }

    /// <summary>The most frames drawn a second; 0 for no cap.</summary>
    public int FrameCap { get; set => field = Math.Max(0, value); } = 60;

    /// <summary>Frames follow the display's refresh; the cap is then the display's.</summary>
    public bool VSync { get; set; }

    /// <summary>
    /// How large interface text is drawn, 0.5 to 2 (1 is as laid out). Above 1 a text grows only as far as its box
    /// lets it, so nothing spills out of a button or a panel; below 1 it simply shrinks.
    /// </summary>
    public float TextScale { get; set => field = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 2f) : 1f; } = 1f;

    /// <summary>The tier palette and rarity colours in the set that stays distinct for colour-vision deficiencies.</summary>
    public bool ColourBlindPalette { get; set; }
}
