using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Tests.Shop;

/// <summary>The shop's texts are written alike: words in capitals, as its titles and buttons are.</summary>
public sealed class ShopCaptionTests : IDisposable
{
    private readonly ShopGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryShownWordOfEveryTabIsInCapitals()
    {
        game.Open();
        game.Main.Step(0.5);
        var labels = game.Shop.Entity.GetComponentsInChildren<Label>().Where(l => l.Entity.ActiveInHierarchy && l.Text.Length > 0).ToList();

        // Each tab's slots are there: the bosses' notes and the bullets' times among them.
        Assert.All(Game.Shop.ShopLayout.Groups, g => Assert.Contains(labels, l => l.Text == g.Title));
        Assert.Contains(game.Group("boss").slots, s => s.Entity.GetComponentsInChildren<Label>().Count(l => l.Entity.ActiveInHierarchy && l.Text.Length > 0) >= 4);
        Assert.Empty(labels.Where(l => !InCapitals(l.Text)).Select(l => $"{l.Entity.Parent?.Name}/{l.Entity.Name}: {l.Text}"));
    }

    [Theory]
    [InlineData("ABOUT 0.6 MIN OF YOUR ARMY'S FIRE", true)]
    [InlineData("5.3k HP", true)]
    [InlineData("03h 59m", true)]
    [InlineData("×2 FOR", true)]
    [InlineData("about 0.6 min", false)]
    [InlineData("10m of production", false)]
    public void AUnitRightAfterAFigureIsNotAWord(string text, bool capitals) => Assert.Equal(capitals, InCapitals(text));

    // Every run of letters is in capitals, but for a unit written right after its figure ("5.3k", "59m").
    private static bool InCapitals(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsLetter(text[i]))
            {
                continue;
            }

            var start = i;
            while (i < text.Length && char.IsLetter(text[i]))
            {
                i++;
            }

            var unit = start > 0 && char.IsDigit(text[start - 1]);
            if (!unit && text[start..i].Any(char.IsLower))
            {
                return false;
            }
        }

        return true;
    }
}
