/*
 * Checks the tier palette: the texture offset of a tier lands on its band, tiers have distinct
 * colours that wrap around, none is too dark, and only certain texture paths count as palettes.
 * The loops run up to TierPalette.Tiers and so follow the palette's size. The colour checks cover
 * both the normal and the colour-blind set.
 */
using System.Numerics;
using Bulletworks.Desktop.Rendering;

namespace Bulletworks.Desktop.Tests.Rendering;

public class TierPaletteTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(12)]
    [InlineData(23)]
    [InlineData(24)]
    public void The_offset_the_game_sets_for_a_tier_samples_that_tiers_band(int tier)
    {
        // The game moves a material by −0.04 in V per tier; the shader samples at the base V plus the offset.
        var offset = new Vector2(0, -0.04f * tier);

        // Tier 12, for example, samples at BaseV − 0.48 and tier 24 at BaseV − 0.96.
        var band = TierPalette.BandAt(TierPalette.BaseV + offset.Y);

        Assert.Equal(TierPalette.BandOfTier(tier), band);
        Assert.Equal(TierPalette.TierColor(tier), TierPalette.BandColor(band));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_tier_has_its_own_colour_and_tiers_past_the_last_wrap_around(bool colourBlind)
    {
        var colours = Enumerable.Range(0, TierPalette.Tiers).Select(t => TierPalette.TierColor(t, colourBlind)).ToList();

        Assert.Equal(TierPalette.Tiers, colours.Distinct().Count());
        // The index equal to the count is the first one past the end, so it must give tier 0's
        // colour again.
        Assert.Equal(TierPalette.TierColor(0, colourBlind), TierPalette.TierColor(TierPalette.Tiers, colourBlind));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_tier_is_so_dark_that_a_lit_model_in_it_reads_as_a_black_shape(bool colourBlind)
    {
        // Enemies step through the bands wave by wave, so every band is worn by some wave's enemies.
        foreach (var tier in Enumerable.Range(0, TierPalette.Tiers))
        {
            var c = TierPalette.TierColor(tier, colourBlind);
            // The weights add up to 1 and favour green; a pure blue reaches only about 7 percent
            // of white's brightness.
            var luminance = (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);
            Assert.True(luminance >= 0.2f, $"Tier {tier} ({c}) has a luminance of {luminance:0.00}.");
        }
    }

    [Theory]
    [InlineData("Palettes/Tiers", true)]
    [InlineData("Palettes/Cannon", true)]
    [InlineData("Icons/Rewards/gold", false)]
    [InlineData(null, false)]
    public void Palette_textures_are_named_under_palettes(string? path, bool palette) =>
        Assert.Equal(palette, TierPalette.IsPalette(path));
}
