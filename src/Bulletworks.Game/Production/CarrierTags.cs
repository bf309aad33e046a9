using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Production;

/// <summary>
/// Keeps the load tags over one factory's carriers apart on screen. Carriers walk side by side and pass each other
/// on their way to the crate and back, so their tags would cover one another: each frame the shown tags are laid
/// out in the carriers' order, each lifted by whole tag heights above where it would sit until it covers none
/// laid out before it.
/// </summary>
[VisualOnly]
public sealed class CarrierTags : Component
{
    /// <summary>Height of a tag over its carrier, in the carrier's units, before it is lifted.</summary>
    public const float BaseHeight = 2.45f;

    /// <summary>How far one lift raises a tag: a little more than a tag's height.</summary>
    public const float Lift = 0.64f;

    /// <summary>At most this many lifts; a crowd beyond it is left to overlap rather than climb off the screen.</summary>
    public const int MaxLifts = 5;

    public FactoryManager? factory;

    private readonly List<Rect> placed = [];

    protected override void LateUpdate()
    {
        if (factory == null || Engine.Rendering.Camera.Main(World) is not { } camera)
        {
            return;
        }

        placed.Clear();
        foreach (var carrier in factory.carriers)
        {
            if (carrier.CarryingText is not { } text || !text.Entity.ActiveInHierarchy || text.Entity.Parent is not { } holder
                || text.GetComponent<RectTransform>() is not { } rect || holder.Transform.Parent is not { } body)
            {
                continue;
            }

            // The tag is measured once where it would sit; a lift moves it on screen by the same step each time.
            var at = holder.Transform.LocalPosition;
            holder.Transform.LocalPosition = at with { Y = BaseHeight };
            var bounds = rect.ScreenQuad.Bounds;
            var from = camera.WorldToScreenPoint(body.TransformPoint(at with { Y = BaseHeight }));
            var to = camera.WorldToScreenPoint(body.TransformPoint(at with { Y = BaseHeight + Lift }));
            var step = new System.Numerics.Vector2(to.X - from.X, to.Y - from.Y);
            var lifts = 0;
            while (lifts < MaxLifts && CoversPlaced(bounds))
            {
                lifts++;
                bounds = bounds with { X = bounds.X + step.X, Y = bounds.Y + step.Y };
            }

            if (lifts > 0)
            {
                holder.Transform.LocalPosition = at with { Y = BaseHeight + (lifts * Lift) };
            }

            placed.Add(bounds);
        }
    }

    private bool CoversPlaced(Rect bounds)
    {
        foreach (var other in placed)
        {
            if (bounds.Overlaps(other))
            {
                return true;
            }
        }

        return false;
    }
}
