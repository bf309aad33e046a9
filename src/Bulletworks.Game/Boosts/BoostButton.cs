using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Boosts;

/// <summary>
/// One timed boost in the boost selector: its icon and name, and its remaining time on a badge that shows only
/// while the boost runs. The selector starts the once-a-second refresh while it is open.
/// </summary>
public sealed class BoostButton : Component
{
    private const string RefreshName = "BoostButton.Refresh";

    public Image? image;
    public Entity? timeBackround;
    public Label? timeText;
    public Label? nameText;
    public BoostManager? boostManager;
    public string boostId = string.Empty;

    /// <summary>The boost last looked up; kept while it runs.</summary>
    public Boost? boost;

    /// <summary>Seconds the boost still runs as last shown; 0 when it does not run.</summary>
    public long remaining { get; private set; }

    public void SetBoost(BoostManager mgr, string value)
    {
        boostManager = mgr;
        boostId = value;
        boost = null;
        image?.Sprite = "Icons/Rewards/" + value;
        string name;
        try
        {
            name = mgr.GetBoostName(value);
        }
        catch (ContentMissingException ex)
        {
            Log.Warning($"BoostButton: {ex.Message}; the button is hidden.");
            Entity.SetActive(false);
            return;
        }

        nameText?.Text = name.ToUpperInvariant();
    }

    public void StartInvoking()
    {
        CancelInvoke(RefreshName);
        InvokeRepeating(Refresh, 0f, 1f, RefreshName);
        Refresh();
    }

    public void StopInvoking() => CancelInvoke(RefreshName);

    /// <summary>Shows the time left of the boost (a new lookup once the kept one has run out).</summary>
    public void Refresh()
    {
        if (boostManager == null || boostId.Length == 0)
        {
            return;
        }

        var now = Clock.UnixSeconds;
        if (boost == null || boost.finishTime - now <= 0)
        {
            try
            {
                boost = boostManager.GetBoost(boostId);
            }
            catch (ContentMissingException)
            {
                boost = null;
            }
        }

        remaining = boost == null ? 0 : Math.Max(0, boost.finishTime - now);
        timeText?.Text = Formatter.TimeOffsetSuffix(remaining, "00", false);
        timeText?.Entity.SetActive(remaining > 0);
        timeBackround?.SetActive(remaining > 0);
    }

    protected override void OnDisable() => StopInvoking();
}
