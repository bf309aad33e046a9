/*
 * Loads the later-run scene in a headless host, moves to one of the menu's areas and compares two
 * answers for each enemy part: where the camera projects its centre, and whether ViewCulling.Draws
 * keeps it. xUnit builds a new instance for each case, so the constructor sets up a new host and
 * Dispose removes it with its folder. Screen feeds the input size, the projection and the culling,
 * which keeps all three on the same window.
 */
using System.Numerics;
using Bulletworks.Desktop.Rendering;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Game;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tutorial;
using Bulletworks.Game.Waves;

namespace Bulletworks.Desktop.Tests.Rendering;

/// <summary>Every view of the main scene draws the live enemies its camera has in front of it, as the window would.</summary>
public sealed class ViewsDrawTheEnemiesTests : IDisposable
{
    private static readonly Vector2 Screen = new(540, 960);

    /// <summary>
    /// The GUID gives each case its own data folder, so no save carries over from one view to the
    /// next.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"bw-views-{Guid.NewGuid():N}");
    private readonly GameHost host;

    public ViewsDrawTheEnemiesTests()
    {
        host = new GameHost(HostOptions.Headless(folder));
        host.Input.SetScreenSize((int)Screen.X, (int)Screen.Y);
        // The options are registered before Install and the scene load, so they are in place when
        // the game is set up.
        host.Services.Set(new TutorialOptions { Enabled = false });
        GameSetup.Install(host);
        host.Scenes.LoadScene(GameSetup.LaterRunScene);
        host.StepFrames(2);
        if (host.Find<MapManager>() is { IsOpen: true } map)
        {
            map.window!.TurnOff();
        }
    }

    public void Dispose()
    {
        // The host goes before the folder it was given. A folder that cannot be deleted because of
        // an IOException is left in the temp directory and does not fail the test.
        host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Theory]
    [InlineData("arena")]
    [InlineData("shooting")]
    [InlineData("soldiers")]
    [InlineData("factories")]
    public void EveryLiveEnemyInFrontOfTheCameraIsDrawn(string view)
    {
        var menu = host.Find<MainMenuManager>()!;
        var waves = host.Find<Enemies>()!;
        Assert.True(host.RunUntil(() => waves.enemies.Count(e => e.ActiveInHierarchy) >= 2, 30), "enemies are on the road");
        switch (view)
        {
            case "shooting":
                menu.OnCannonButtonClick();
                break;
            case "soldiers":
                menu.GoToSoldiers();
                break;
            case "factories":
                menu.GoToFactories();
                break;
            default:
                menu.GoToDefaultArea();
                break;
        }

        // Time has to pass after the switch, so that the camera is judged in the chosen area.
        host.Step(1.5);
        var camera = host.Events.MainCamera!;
        var seen = 0;
        foreach (var enemy in waves.enemies.Where(e => e.ActiveInHierarchy))
        {
            // Each part whose centre stands inside the window must be drawn.
            foreach (var part in enemy.GetComponentsInChildren<MeshRenderer>().Where(r => r.Visible))
            {
                var at = camera.WorldToScreenPoint(part.WorldMatrix.Translation, Screen);
                // A Z of 0 or less lies behind the camera. Parts centred off the window are
                // skipped, since this test makes no claim about them.
                if (at.Z <= 0 || at.X < 0 || at.X > Screen.X || at.Y < 0 || at.Y > Screen.Y)
                {
                    continue;
                }

                seen++;
                Assert.True(
                    ViewCulling.Draws(camera, part, ShapeLibrary.BaseOf(part.Shape), Screen),
                    $"{part.Entity.Name} of {enemy.Name} stands in the {view} view but is not drawn");
            }
        }

        // The factories view may have no enemy in sight. In the other views a count of zero would
        // mean that the loop had checked nothing.
        if (view != "factories")
        {
            Assert.True(seen > 0, $"the {view} view has the road in sight");
        }
    }
}
