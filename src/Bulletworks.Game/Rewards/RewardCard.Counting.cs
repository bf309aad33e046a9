using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Rewards;

public sealed partial class RewardCard
{
    /// <summary>Seconds between two steps of the counting balance.</summary>
    public const float STEP_TIME = 0.05f;

    /// <summary>Seconds a card takes to appear, and between two cards of a collection.</summary>
    public const float ANIM_TIME = 0.5f;

    /// <summary>What the counting figure is: on every card, the player's total of that currency with this reward in it.</summary>
    public const string TotalCaption = "TOTAL ";

    /// <summary>The colour of a balance that has reached an upgrade.</summary>
    public static readonly Color UpgradeReadyColour = Color.FromHex("#2FFF5A");

    /// <summary>The player's balance counting up to its new value; optional.</summary>
    public Label? currentText;

    /// <summary>Shown (fading in) once the balance pays for an upgrade; optional.</summary>
    public Entity? upgradeArrow;

    /// <summary>Hides the card until it is shown; optional (without it the card shows at once).</summary>
    public CanvasGroup? group;

    /// <summary>Run when the card appears.</summary>
    public readonly SafeEvent OnShown = new();

    /// <summary>
    /// The player's balance now, for the last card of its currency in a collection: once shown, its total follows
    /// the balance (gold from kills keeps coming), so it always reads as the top panel does. Optional.
    /// </summary>
    public Func<double>? liveTotal;

    public float delay;
    public bool displayCurrent;
    public double upgradeValue;
    public double currentValue;
    public double finalValue;
    public double step;
    public float lastUpdate;

    /// <summary>Whether the card has appeared.</summary>
    public bool isShown { get; private set; }

    /// <summary>
    /// Lets the card appear after <paramref name="appearDelay"/> seconds and, with <paramref name="countBalance"/>,
    /// count the player's total of the reward's currency up to <paramref name="balance"/> (the total with this
    /// reward in it) from what it was before, in ten steps, shown as "TOTAL 4.2k" whatever the currency; toward
    /// <paramref name="upgradeAt"/> when that is above 0 (parts for a level), shown as "TOTAL 12/10", turning green
    /// with the arrow once it is reached.
    /// </summary>
    public void Present(double balance, double upgradeAt, float appearDelay, bool countBalance)
    {
        var amount = reward?.amount ?? 0;
        finalValue = balance;
        currentValue = balance - amount;
        upgradeValue = upgradeAt;
        delay = appearDelay;
        displayCurrent = countBalance;
        step = 0;
        lastUpdate = 0;
        isShown = false;
        currentText?.Entity.SetActive(false);
        upgradeArrow?.SetActive(upgradeValue > 0 && finalValue >= upgradeValue);
        group?.Alpha = 0;
        WriteCurrent();
    }

    protected override void Update()
    {
        FollowBalance();
        if (step > 0 && currentValue < finalValue)
        {
            if (lastUpdate >= STEP_TIME)
            {
                currentValue = Math.Min(currentValue + step, finalValue);
                WriteCurrent();
                lastUpdate = 0;
            }

            lastUpdate += Time.DeltaTime;
        }

        if (!isShown && group != null)
        {
            if (lastUpdate >= delay)
            {
                DisplayReward();
                lastUpdate = 0;
            }
            else
            {
                lastUpdate += Time.DeltaTime;
            }
        }
    }

    // A balance that moved while the card shows: the count goes on to it, or the figure jumps to it once counted.
    private void FollowBalance()
    {
        if (liveTotal == null || !isShown || !displayCurrent)
        {
            return;
        }

        var now = liveTotal();
        if (now.Equals(finalValue) || !double.IsFinite(now))
        {
            return;
        }

        var counted = currentValue >= finalValue;
        finalValue = now;
        if (counted || currentValue > now)
        {
            currentValue = now;
            WriteCurrent();
        }
    }

    private void DisplayReward()
    {
        isShown = true;
        if (group != null)
        {
            Host.Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.2f).SetTarget(this);
        }

        currentText?.Entity.SetActive(displayCurrent);
        if (displayCurrent)
        {
            step = (finalValue - currentValue) / (ANIM_TIME / STEP_TIME);
        }

        OnShown.Invoke(Log);
    }

    private void WriteCurrent()
    {
        if (currentText == null)
        {
            return;
        }

        var text = TotalCaption + Formatter.IdleValue(currentValue, "0");
        if (upgradeValue > 0)
        {
            text += "/" + Formatter.IdleValue(upgradeValue, "0");
            if (currentValue >= upgradeValue && currentText.Color != UpgradeReadyColour)
            {
                currentText.Color = UpgradeReadyColour;
                if (upgradeArrow != null)
                {
                    upgradeArrow.SetActive(true);
                    if (upgradeArrow.GetComponent<CanvasGroup>() is { } fade)
                    {
                        fade.Alpha = 0;
                        Host.Tweens.To(() => fade.Alpha, a => fade.Alpha = a, 1f, 0.5f).SetTarget(this);
                    }
                }
            }
        }

        currentText.Text = text;
    }
}
