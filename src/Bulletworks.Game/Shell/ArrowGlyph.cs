using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// Shows which way a turned arrow points: "up" while the arrow's own up axis points up, "down" once it has
/// turned over. The arrow itself carries no drawing; its turn is the state others animate.
/// </summary>
public sealed class ArrowGlyph : Component
{
    public Entity? arrow;
    public Label? label;
    public string up = "▲";
    public string down = "▼";

    protected override void LateUpdate()
    {
        if (arrow == null || label == null)
        {
            return;
        }

        label.Text = Vector3.Transform(Vector3.UnitY, arrow.Transform.LocalRotation).Y >= 0 ? up : down;
    }
}
