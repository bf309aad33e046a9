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

    private bool colourBlind;

    public PaletteTexture()
    {
        var image = Bands(colourBlind: false);
        Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(Texture, TextureWrap.Repeat);
    }

    public Texture2D Texture { get; }

    /// <summary>Switches the bands to the standard or the colour-blind set; the texture stays the same one, so every material keeps it.</summary>
    public unsafe void Use(bool colourBlindSet)
    {
        if (colourBlindSet == colourBlind)
        {
            return;
        }

        colourBlind = colourBlindSet;
        var image = Bands(colourBlindSet);
        Raylib.UpdateTexture(Texture, image.Data);
        Raylib.UnloadImage(image);
    }

    private static Image Bands(bool colourBlind)
    {
        var image = Raylib.GenImageColor(Width, TierPalette.Tiers * RowsPerBand, Color.White);
        for (var band = 0; band < TierPalette.Tiers; band++)
        {
            Raylib.ImageDrawRectangle(ref image, 0, band * RowsPerBand, Width, RowsPerBand, RaylibColors.From(TierPalette.BandColor(band, colourBlind)));
        }

        return image;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
