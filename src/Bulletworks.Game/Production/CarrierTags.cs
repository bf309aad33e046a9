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
        if (factory == null)
        {
            return;
        }

        placed.Clear();
        foreach (var carrier in factory.carriers)
        {
            if (carrier.CarryingText is not { } text || !text.Entity.ActiveInHierarchy || text.Entity.Parent is not { } holder
                || text.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            var lifts = 0;
            holder.Transform.LocalPosition = holder.Transform.LocalPosition with { Y = BaseHeight };
            var bounds = rect.ScreenQuad.Bounds;
            while (lifts < MaxLifts && placed.Exists(bounds.Overlaps))
            {
                lifts++;
                holder.Transform.LocalPosition = holder.Transform.LocalPosition with { Y = BaseHeight + (lifts * Lift) };
                bounds = rect.ScreenQuad.Bounds;
            }

            placed.Add(bounds);
        }
    }
}
