/*
 * Buys the first two soldiers in the full main scene at three window sizes and reads the screen
 * boxes of the tags that result. One list of boxes, taken once after the purchases, feeds the
 * later checks: no two boxes overlap, and the projected barrel line stays out of the soldiers'
 * boxes. The size of the lettering is left to the UI audit, which reads the same scene.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Army;

/// <summary>The soldier row's tags as a player reads them: large enough, apart from each other and from the barrel.</summary>
public sealed class SoldierRowTagsTests : IDisposable
{
    private const string Row = "World/SoldierRow/Soldiers/Soldier";
    private readonly MainSceneGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 800)]
    public void TheTagsCapitalsAreTwelvePixelsOfASmallWindowAndNoTagCoversAnotherOrTheBarrel(int width, int height)
    {
        // The size is set before the purchases, so the boxes and the camera projection below
        // belong to this window.
        game.Host.Input.SetScreenSize(width, height);
        var soldiers = game.Host.Find<Soldiers>()!;
        // Two purchases, each with its unlock price given just before, put both kinds of tag in
        // the row: Upgrade over soldiers 1 and 2, Buy over the others.
        for (var i = 0; i < 2; i++)
        {
            game.GiveGold(soldiers.Managers[i].GetUnlockPrice());
            game.BuySoldierByButton(i);
            game.Step(0.5);
        }

        game.Step(2);

        var tags = Enumerable.Range(1, soldiers.Managers.Count)
            .Select(n => game.Host.World.Find($"{Row}{n}/Overhead/{(n <= 2 ? "Upgrade" : "Buy")}")!)
            .Append(game.Host.World.Find("World/CannonPlace/Cannon/UpgradeCanvas/Upgrade")!)
            .Where(t => t.ActiveInHierarchy)
            .Select(t => (t.Path, Box: t.GetComponent<RectTransform>()!.ScreenQuad.Bounds))
            .Where(t => t.Box.Overlaps(new Rect(0, 0, width, height)))
            .ToList();
        // Guards against an empty pass, since the loops below would succeed on an empty list. Two
        // Upgrade tags and the cannon's make three, so five needs at least two Buy tags as well.
        Assert.True(tags.Count >= 5, $"the bought soldiers', the empty places' and the cannon's tags are on the screen: {tags.Count}");

        // What the audit reads of the row's tags (texts standing in the world), capitals measured as drawn.
        var problems = UiAudit.Check(game.Host, capitals: true).Where(p => p.Path.StartsWith("Overhead", StringComparison.Ordinal) || p.Path.StartsWith("UpgradeCanvas", StringComparison.Ordinal));
        Assert.Empty(problems);

        for (var a = 0; a < tags.Count; a++)
        {
            // Starting at a + 1 compares each pair once and no tag with itself; five tags give ten
            // pairs.
            for (var b = a + 1; b < tags.Count; b++)
            {
                Assert.False(tags[a].Box.Overlaps(tags[b].Box), $"{tags[a].Path} covers {tags[b].Path}");
            }
        }

        // The barrel, from its pivot to the muzzle, crosses no tag.
        var camera = Camera.Main(game.Host.World)!;
        var pivot = game.Host.World.Find("World/CannonPlace/Cannon/Turret/Barrel")!.Transform.Position;
        var muzzle = game.Host.World.Find("World/CannonPlace/Cannon/Turret/Barrel/Muzzle")!.Transform.Position;
        // Samples 21 points, both ends included. The float divisor matters: integer division would
        // give 0 for every step but the last.
        for (var s = 0; s <= 20; s++)
        {
            var point = camera.WorldToScreenPoint(Vector3.Lerp(pivot, muzzle, s / 20f));
            var onScreen = new Vector2(point.X, point.Y);
            Assert.DoesNotContain(tags, t => !t.Path.Contains("UpgradeCanvas", StringComparison.Ordinal) && t.Box.Contains(onScreen));
        }
    }
}
