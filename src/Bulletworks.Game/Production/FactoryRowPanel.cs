using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Production;

/// <summary>The factory row's panel: how many bullets a minute the whole row delivers, refreshed whenever the rates change.</summary>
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

        var total = 0.0;
        foreach (var perMinute in factories?.bulletPPMs?.Values ?? Enumerable.Empty<double>())
        {
            total += perMinute;
        }

        totalText.Text = Formatter.IdleValue(total, "0") + " BULLETS / MIN";
    }

    protected override void Awake()
    {
        factories?.PPMChanged.Add(Refresh);
        Refresh();
    }

    protected override void OnDestroy() => factories?.PPMChanged.Remove(Refresh);
}
