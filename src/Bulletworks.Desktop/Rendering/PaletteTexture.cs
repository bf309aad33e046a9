using Raylib_cs;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// The tier palette of <see cref="TierPalette"/> as a GPU texture: one band per tier, sampled with point
/// filtering so a band never bleeds into its neighbour, and wrapping so negative offsets land on bands too.
/// Image row 0 is V = 0.
/// </summary>
internal sealed class PaletteTexture : IDisposable
{
    private const int Width = 4;
    private const int RowsPerBand = 4;

    public PaletteTexture()
    {
        var image = Raylib.GenImageColor(Width, TierPalette.Tiers * RowsPerBand, Color.White);
        for (var band = 0; band < TierPalette.Tiers; band++)
        {
            Raylib.ImageDrawRectangle(ref image, 0, band * RowsPerBand, Width, RowsPerBand, RaylibColors.From(TierPalette.BandColor(band)));
        }

        Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(Texture, TextureWrap.Repeat);
    }

    public Texture2D Texture { get; }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
