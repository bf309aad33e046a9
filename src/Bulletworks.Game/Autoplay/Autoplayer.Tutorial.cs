using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Tutorial;

namespace Bulletworks.Game.Autoplay;

public sealed partial class Autoplayer
{
    private LocalTutorial? tutorial;
    private double nextTap;

    /// <summary>When the tutorial was finished (simulated seconds); null while it runs or when it never ran.</summary>
    public double? TutorialFinishedSeconds { get; private set; }

    /// <summary>When the tutorial's first message showed (simulated seconds); null until it did.</summary>
    public double? TutorialStartedSeconds { get; private set; }

    /// <summary>The tutorial's length, from its first message to its end; null while it has not finished.</summary>
    public double? TutorialSeconds => TutorialFinishedSeconds - TutorialStartedSeconds;

    /// <summary>Taps the autoplayer made on what the tutorial pointed at.</summary>
    public int TutorialTaps { get; private set; }

    /// <summary>
    /// While the tutorial leads the play the autoplayer does only what a player can then: it starts from the
    /// district map, taps what the tutorial points at with a player's pace, and waits while the tutorial waits for
    /// the game. True while it does so.
    /// </summary>
    private bool FollowTutorial(double now)
    {
        if (tutorial is not { IsAlive: true })
        {
            tutorial = Host.World.FindObjectOfType<LocalTutorial>(includeInactive: true);
        }

        if (tutorial is not { IsRunning: true })
        {
            if (tutorial != null && TutorialFinishedSeconds == null && tutorial.fallbackStep <= LocalTutorial.LastStep)
            {
                TutorialFinishedSeconds = now;
            }

            return false;
        }

        if (tutorial.mapManager is { IsOpen: true } map)
        {
            TapPaced(now, map.continueButtonText?.Entity.Parent);
            return true;
        }

        TutorialStartedSeconds ??= now;
        var target = tutorial.CurrentTarget;
        if (target is { ActiveInHierarchy: true } && mainMenu?.switchCamera is not { IsFlying: true })
        {
            TapPaced(now, target);
        }

        return true;
    }

    private void TapPaced(double now, Entity? target)
    {
        if (target == null || now < nextTap)
        {
            return;
        }

        nextTap = now + (Options.ThinkSeconds * (0.7 + (0.6 * random.NextDouble())));
        Host.Events.UpdateLayout();
        Host.Input.InjectTap(ScreenPoint(target));
        TutorialTaps++;
    }

    private Vector2 ScreenPoint(Entity target)
    {
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            return rect.ScreenCenter;
        }

        if (Host.Events.MainCamera is { } cam)
        {
            var p = cam.WorldToScreenPoint(target.Transform.Position, Host.Input.ScreenSize);
            return new Vector2(p.X, p.Y);
        }

        return Vector2.Zero;
    }
}
