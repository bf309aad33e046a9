using System.Globalization;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Businesses;

namespace Emporo.Upgrades;

/// <summary>The button of the timed cash bonus: starts it, and while it runs shows the time left and cannot be pressed.</summary>
public sealed class BonusBoostButton : Component
{
    public const string IdleCaption = "x2 CASH • 6 MIN";

    public BonusBoost? Bonus;
    public Button? Button;
    public Label? Caption;

    protected override void Start() => Button?.OnClick.Add(Activate);

    public void Activate() => Bonus?.ActivateCollectBonus();

    protected override void Update()
    {
        if (Bonus == null || Button == null)
        {
            return;
        }

        var running = Bonus.CollectBonusInUse || Bonus.StartedCollectBonus;
        BusinessModule.SetInteractable(Button, !running && Bonus.Can_UseCollectBonus);

        // The caption shows whole seconds: it is made again only when the second it shows changes.
        var shown = running ? SecondsLeft(Bonus._CollectionBonusTimeInSecs) : -1;
        if (Caption == null || (shown == shownSeconds && ReferenceEquals(Caption, shownCaption)))
        {
            return;
        }

        shownSeconds = shown;
        shownCaption = Caption;
        var text = running ? "x2 CASH " + TimeLeft(Bonus._CollectionBonusTimeInSecs) : IdleCaption;
        if (Caption.Text != text)
        {
            Caption.Text = text;
        }
    }

    private int shownSeconds = int.MinValue;
    private Label? shownCaption;

    private static int SecondsLeft(float seconds) => (int)MathF.Ceiling(Math.Max(0f, seconds));

    /// <summary>"5:43": minutes and seconds left, rounded up.</summary>
    public static string TimeLeft(float seconds)
    {
        var s = SecondsLeft(seconds);
        return (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
