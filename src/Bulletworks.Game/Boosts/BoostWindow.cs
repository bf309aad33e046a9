using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Boosts;

/// <summary>
/// The boost window: one page per timed boost, with its name, description, the time one activation adds
/// ("+15m"), the longest time it may run, the time it still runs, and two bars over the span from now to the
/// cap — where it ends now and where one more activation would end it. One more activation costs one token or a
/// video through the window's <see cref="AdSlot"/> on the spot "boost"; its buy button is disabled while one more
/// would pass the cap, and the cap is asked again before anything is paid.
/// </summary>
public sealed partial class BoostWindow : Component
{
    /// <summary>The token spot of one more activation.</summary>
    public const string Spot = "boost";

    public BoostManager? boostManager;
    public PagedScrollView? boostScroller;
    public EntityTemplate? boostTemplate;
    public Entity? boostParent;
    public Label? boostName;
    public Label? boostDesc;
    public Label? boostTime;
    public Label? boostMaxTime;
    public Label? boostIncreaseText;
    public Slider? boostCurrentSlider;
    public Slider? boostFutureSlider;
    public readonly List<string> boostsIds = [];
    public Boost? currentBoost;
    public AdSlot? adSlot;

    /// <summary>The panel toggle that shows the window; on the entity or a direct child unless set.</summary>
    public PanelToggle? window;

    /// <summary>The button that closes the window; set in the scene.</summary>
    public Button? closeButton;

    public MainMenuManager? mainMenu;

    /// <summary>The cap written at the bars' end; optional.</summary>
    public Label? capText;

    public bool isOn => window?.IsOn ?? false;

    public string GetCurrentBoostId() => boostsIds.Count == 0 ? string.Empty : boostsIds[Math.Clamp(CurrentIndex, 0, boostsIds.Count - 1)];

    /// <summary>The page shown (or being scrolled to).</summary>
    public int CurrentIndex { get; private set; }

    public void TurnOn()
    {
        Entity.SetActive(true);
        window?.TurnOn();
        GoToPanel(0);
    }

    public void TurnOff()
    {
        currentBoost = null;
        window?.TurnOff();
    }

    /// <summary>Shows page <paramref name="index"/> (kept within the pages there are).</summary>
    public void GoToPanel(int index)
    {
        if (boostsIds.Count == 0 || boostManager == null)
        {
            currentBoost = null;
            adSlot?.UpdateSlot();
            return;
        }

        CurrentIndex = Math.Clamp(index, 0, boostsIds.Count - 1);
        boostScroller?.SnapTo(CurrentIndex);
        try
        {
            currentBoost = boostManager.GetBoost(boostsIds[CurrentIndex]);
        }
        catch (ContentMissingException ex)
        {
            Log.Warning($"BoostWindow: {ex.Message}");
            currentBoost = null;
            adSlot?.UpdateSlot();
            return;
        }

        var row = currentBoost.boostData;
        boostName?.Text = row["name"].ToText().ToUpperInvariant();
        boostDesc?.Text = row["desc"].ToText();
        var maxText = Formatter.TimeOffsetSuffix(row["boost_max_time"].ToInt64(), "0", true).TrimEnd();
        boostMaxTime?.Text = maxText;
        capText?.Text = maxText;
        boostIncreaseText?.Text = "+" + Formatter.TimeOffsetSuffix(row["boost_time"].ToInt64(), "0", true).TrimEnd();
        RefreshTimes();
        adSlot?.UpdateSlot();
    }

    /// <summary>The paged view came to rest or was moved: shows the page it goes to.</summary>
    public void OnSliderChanged() => GoToPanel(boostScroller?.TargetPage ?? CurrentIndex);

    /// <summary>One more activation fits under the cap of the boost shown.</summary>
    public bool IsBoostUpgradable()
    {
        var id = GetCurrentBoostId();
        if (id.Length == 0 || boostManager == null)
        {
            return false;
        }

        try
        {
            return boostManager.CanAddBoost(id);
        }
        catch (ContentMissingException)
        {
            return false;
        }
    }

    /// <summary>The slot's token is in: one more "boost_time" for the boost shown.</summary>
    public void OnBoostPurchased()
    {
        var id = GetCurrentBoostId();
        if (id.Length > 0)
        {
            boostManager?.AddBoost(id, 0);
        }

        OnSliderChanged();
    }
}
