using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Tutorial;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>The main scene of a new player with the tutorial on; taps land where a player's would, through the overlay.</summary>
internal static class TutorialGame
{
    /// <summary>A new player's game, the district map of the first run closed and the tutorial at its first message.</summary>
    public static MainSceneGame New(string? dataFolder = null)
    {
        var game = new MainSceneGame(dataFolder, tutorial: true);
        game.Step(0.5);
        return game;
    }

    public static LocalTutorial Tutorial(this MainSceneGame game) => game.Host.Find<LocalTutorial>()!;

    /// <summary>A press and a release at the middle of <paramref name="target"/> on the screen, then a few frames.</summary>
    public static void TapOn(this MainSceneGame game, Entity target)
    {
        game.Host.Events.UpdateLayout();
        game.TapAt(ScreenPoint(game, target));
    }

    public static void TapAt(this MainSceneGame game, System.Numerics.Vector2 point)
    {
        game.Host.Input.InjectTap(point);
        game.Host.StepFrames(3);
    }

    /// <summary>Taps what the tutorial points at (holding the cannon's fire) until it is past <paramref name="step"/>.</summary>
    public static void PlayUntilPast(this MainSceneGame game, int step, double maxSeconds = 600)
    {
        var tutorial = game.Tutorial();
        var waited = 0.0;
        while (tutorial.tutorialStep <= step && waited < maxSeconds)
        {
            if (tutorial.CurrentTarget is { ActiveInHierarchy: true } target && !game.Menu.switchCamera!.IsFlying)
            {
                game.TapOn(target);
            }
            else
            {
                game.Host.StepFrames(6);
            }

            waited += 0.1;
        }

        Assert.True(tutorial.tutorialStep > step, $"the tutorial stayed at step {tutorial.tutorialStep}");
    }

    private static System.Numerics.Vector2 ScreenPoint(MainSceneGame game, Entity target)
    {
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            return rect.ScreenCenter;
        }

        var cam = game.Host.Events.MainCamera!;
        var p = cam.WorldToScreenPoint(target.Transform.Position, game.Host.Input.ScreenSize);
        return new System.Numerics.Vector2(p.X, p.Y);
    }
}
