using Bulletworks.Engine.Rendering;

namespace Bulletworks.Engine.UI;

/// <summary>The colours the UI is drawn in when a scene does not choose its own: a deep navy with warm accents.</summary>
public static class UiPalette
{
    public static readonly Color Panel = Color.FromHex("#1B2640");
    public static readonly Color PanelLight = Color.FromHex("#2B3B60");
    public static readonly Color PanelBorder = Color.FromHex("#3E5488");
    public static readonly Color Overlay = Color.FromHex("#00000099");
    public static readonly Color Button = Color.FromHex("#F7B733");
    public static readonly Color ButtonSecondary = Color.FromHex("#4A78D0");
    public static readonly Color Text = Color.FromHex("#F4F6FB");
    public static readonly Color TextDark = Color.FromHex("#071D4A");
    public static readonly Color TextMuted = Color.FromHex("#A9B6D3");
    public static readonly Color Track = Color.FromHex("#0E1628CC");
    public static readonly Color Fill = Color.FromHex("#52D273");
    public static readonly Color Handle = Color.FromHex("#FFFFFF");
    public static readonly Color Positive = Color.FromHex("#52D273");
    public static readonly Color Negative = Color.FromHex("#FF5A5F");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Token = Color.FromHex("#B36BFF");
    public static readonly Color Shadow = Color.FromHex("#00000080");

    /// <summary>Badge colours for generated icons, picked by name so one name always gets the same colour.</summary>
    public static readonly IReadOnlyList<Color> Badges = Array.AsReadOnly(new[]
    {
        Color.FromHex("#4A78D0"),
        Color.FromHex("#52B788"),
        Color.FromHex("#E76F51"),
        Color.FromHex("#9B5DE5"),
        Color.FromHex("#F4A261"),
        Color.FromHex("#2A9D8F"),
        Color.FromHex("#EF476F"),
        Color.FromHex("#118AB2"),
    });
}
