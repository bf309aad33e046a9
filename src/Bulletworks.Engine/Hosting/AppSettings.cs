namespace Bulletworks.Engine.Hosting;

/// <summary>
/// Presentation switches the game sets and the desktop reads each frame: the graphics quality level (an
/// index into <see cref="QualityLevels"/>) and whether post-processing is on.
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
}
