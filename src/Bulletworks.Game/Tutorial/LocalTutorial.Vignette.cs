using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Tutorial;

/// <summary>The dimming overlay: its hole over the target of a missed tap, or open over the whole screen.</summary>
public sealed partial class LocalTutorial
{
    /// <summary>Seconds the vignette waits before it moves onto a new target (or away).</summary>
    public const float VignetteDelay = 0.15f;

    /// <summary>Side of the hole around a world target, in canvas units.</summary>
    public const float WorldHoleSize = 370f;

    /// <summary>Side of the hole that leaves the whole screen bright.</summary>
    public const float OpenHoleSize = 5430f;

    /// <summary>How much larger than its target the hole around a screen control is (a tablet's bottom buttons).</summary>
    public const float HoleScale = 1.3f;

    /// <summary>Canvas units of bright margin round a screen control in the hole.</summary>
    public const float HoleMargin = 24f;

    // What the hole follows (re-placed every frame), and the wait before it moves there.
    private Entity? holeTarget;
    private bool holeWorld;
    private float holeDelay = -1f;

    /// <summary>Dims the screen around the target after a short wait.</summary>
    public void ShowVignette(bool isUI, Entity? objectToTarget)
    {
        holeTarget = objectToTarget;
        holeWorld = !isUI;
        holeDelay = VignetteDelay;
    }

    /// <summary>Turns the arrow off and, after a short wait, opens the hole over the whole screen.</summary>
    public void HideVignette()
    {
        TurnOffUIArrow();
        holeTarget = null;
        holeDelay = VignetteDelay;
    }

    private void FollowTargets()
    {
        FollowArrow();
        if (holeDelay >= 0f)
        {
            holeDelay -= Time.DeltaTime;
            if (holeDelay < 0f && maskPanel != null)
            {
                maskPanel.Entity.SetActive(true);
                maskPanel.TurnOn();
            }
        }

        if (holeDelay < 0f && Mask != null && Mask.GetComponent<TutorialVignette>() is { } vignette)
        {
            if (holeTarget != null && TargetOnCanvas(holeTarget, out var centre, out var size) && holeTarget.ActiveInHierarchy)
            {
                var scale = HoleScale * (holeTarget.GetComponent<TutorialBottomButton>() != null && mainMenu?.ipadManager is { isIPAD: true } ? HoleScale : 1f);
                // The hole is the control the step waits for (a little margin round it), not a square that takes in its neighbours.
                var hole = holeWorld ? new Vector2(WorldHoleSize) : (size * (scale / HoleScale)) + new Vector2(HoleMargin);
                vignette.MoveHole(centre, hole);
            }
            else
            {
                vignette.MoveHole(vignette.HoleCentre, new Vector2(OpenHoleSize, OpenHoleSize));
            }
        }
    }
}
