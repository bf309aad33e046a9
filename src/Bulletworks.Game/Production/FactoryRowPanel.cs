using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Production;

/// <summary>
/// The factory row's panel: how many bullets a minute the unlocked factories make, the sum of the figures their
/// windows show (what the ticks really yield), refreshed whenever the rates change.
/// </summary>
public sealed class FactoryRowPanel : Component
{
    public Factories? factories;
    public Label? totalText;

    public void Refresh()
    {
        if (totalText == null)
        {
            return;
        }

        totalText.Text = Formatter.IdleValue(factories?.BulletsPerMinuteMade() ?? 0, "0") + " BULLETS / MIN";
    }

    protected override void Awake()
    {
        factories?.PPMChanged.Add(Refresh);
        Refresh();
    }

    protected override void OnDestroy() => factories?.PPMChanged.Remove(Refresh);
}
