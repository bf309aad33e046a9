using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Shell;

/// <summary>
/// Shows <see cref="StandIn"/> exactly while <see cref="Watched"/> has no text, so a banner whose text is
/// cleared for a while (the reward pop-up's title during its spin) never stands there empty.
/// </summary>
public sealed class EmptyTextStandIn : Component
{
    public Label? Watched;
    public Entity? StandIn;

    protected override void LateUpdate()
    {
        if (Watched == null || StandIn == null)
        {
            return;
        }

        var empty = string.IsNullOrEmpty(Watched.Text);
        if (StandIn.ActiveSelf != empty)
        {
            StandIn.SetActive(empty);
        }
    }
}
