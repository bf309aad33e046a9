/*
 * Copies the current caption into the panel's label at start and after each spin, skipping a label
 * that is unset or destroyed.
 */
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Scenes;

public sealed partial class Showcase
{
    /// <summary>The panel's label showing <see cref="Caption"/>.</summary>
    public Label? label;

    private void UpdateLabel()
    {
        if (label is { IsDestroyed: false })
        {
            label.Text = Caption;
        }
    }
}
