/*
 * Checks which symbol IconTextures.GlyphFor picks for a picture name, first for fixed names, then
 * for the reward targets and boost ids of the loaded content.
 */
using Bulletworks.Desktop.Ui;
using Bulletworks.Game.Content;

namespace Bulletworks.Desktop.Tests.Rendering;

public class IconGlyphTests
{
    [Theory]
    [InlineData("gold", "Coin")]
    [InlineData("token", "Gem")]
    [InlineData("boost_gold", "Bolt")]
    [InlineData("boost_soldier_damage", "Bolt")]
    [InlineData("bullet_2", "Bullet")]
    [InlineData("weapon_1", "Sight")]
    public void A_pictures_name_picks_its_symbol(string name, string glyph) => Assert.Equal(Enum.Parse<IconGlyph>(glyph), IconTextures.GlyphFor(name));

    [Fact]
    public void Of_the_pictures_the_content_names_only_golds_is_a_coin_and_only_the_tokens_is_a_gem()
    {
        var content = ContentLibrary.Load();
        var names = content.Table("rewards").data.Select(r => r["reward_target"].ToText())
            .Concat(content.Table("boosts").data.Select(r => r["id"].ToText()))
            .Distinct()
            .ToList();
        // Without these two names in the list, the checks below would pass without ever testing a
        // coin or a gem.
        Assert.Contains("gold", names);
        Assert.Contains("token", names);
        Assert.All(names, name =>
        {
            var glyph = IconTextures.GlyphFor(name);
            // The equality works both ways: gold must give the coin, and a name such as boost_gold
            // must not.
            Assert.Equal(name == "gold", glyph == IconGlyph.Coin);
            Assert.Equal(name == "token", glyph == IconGlyph.Gem);
        });
    }
}
