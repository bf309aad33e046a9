using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// The window at the end of a district: it shows the district's guaranteed rewards and its additional rewards,
/// which are bought with tokens (or videos) at the "prestige" spot, priced by "prestige_rewards_price", through
/// <see cref="additionalRewardsSlot"/>. Closing it — its close button, its collect button or the back key —
/// collects the guaranteed rewards; buying collects both. Either runs the prestige handed to
/// <see cref="TurnOn"/>, at most once per opening. Tokens put on the bonus without completing it stay on the spot
/// for the next district.
/// </summary>
public sealed class PrestigeWindow : Component
{
    /// <summary>The token spot of the bonus.</summary>
    public const string Spot = "prestige";

    public const string PriceParam = "prestige_rewards_price";

    public Button? closeButton;

    public Entity? guaranteedRewardsParent;

    public Button? collectGuaranteedRewardsButton;

    public Entity? additionalRewardsParent;

    /// <summary>The token slot that buys the additional rewards; set in the scene.</summary>
    public AdSlot? additionalRewardsSlot;

    /// <summary>The parameters, for the bonus's price; found in the scene at creation unless set.</summary>
    public Settings? settings;

    /// <summary>Builds one reward card under a parent; set in the scene.</summary>
    public EntityTemplate? singleRewardTemplate;

    /// <summary>The main screen, whose camera the window locks; found up the hierarchy or in the scene at creation.</summary>
    public MainMenuManager? mainMenu;

    /// <summary>The window's panel toggle (on its entity or a direct child), taken at creation.</summary>
    public PanelToggle? window;

    /// <summary>Tables the cards read names from; set in the scene.</summary>
    public ContentDataTable? boostsTable;

    public ContentDataTable? weaponsTable;

    /// <summary>The price of the additional rewards, shown on the window; set in the scene from "prestige_rewards_price".</summary>
    public Label? priceText;

    /// <summary>The prestige to run, with true when the additional rewards were bought; cleared once it has run.</summary>
    public Action<bool>? onCollectCallback;

    /// <summary>Whether the window is open (or opening).</summary>
    public bool IsOpen => window?.IsOn ?? false;

    /// <summary>
    /// Opens the window with the district's rewards (amounts of 0 are shown too) and the prestige to run on
    /// collection; while another window is on screen it waits for it to close.
    /// </summary>
    public void TurnOn(IReadOnlyList<DrawnReward> guaranteedRewards, IReadOnlyList<DrawnReward> additionalRewards, Action<bool> onCollect)
    {
        if (mainMenu == null)
        {
            Open(guaranteedRewards, additionalRewards, onCollect);
        }
        else
        {
            mainMenu.OpenWhenClear(window, () => Open(guaranteedRewards, additionalRewards, onCollect));
        }
    }

    private void Open(IReadOnlyList<DrawnReward> guaranteedRewards, IReadOnlyList<DrawnReward> additionalRewards, Action<bool> onCollect)
    {
        onCollectCallback = onCollect;
        FillCards(guaranteedRewardsParent, guaranteedRewards);
        FillCards(additionalRewardsParent, additionalRewards);
        SetupBonusSlot();
        window?.TurnOn();
        mainMenu?.LockCameraForWindow();
    }

    /// <summary>Closes the window and collects the guaranteed rewards; the close button, the collect button and the back key run it.</summary>
    public void CollectGuaranteed() => Collect(false);

    /// <summary>Closes the window and collects both lists; the token slot runs it when the price is met.</summary>
    public void CollectAdditional() => Collect(true);

    public void TurnOff()
    {
        window?.TurnOff();
        mainMenu?.RestoreCameraAfterWindow();
    }

    protected override void Awake()
    {
        window ??= WindowToggle.Of(this);
        closeButton?.OnClick.Add(CollectGuaranteed);
        collectGuaranteedRewardsButton?.OnClick.Add(CollectGuaranteed);
    }

    // The callback is taken before it runs: a second tap, the back key in the same frame, or both buttons
    // cannot run the prestige twice.
    private void Collect(bool getBonus)
    {
        var callback = onCollectCallback;
        onCollectCallback = null;
        TurnOff();
        callback?.Invoke(getBonus);
    }

    // A price that cannot be read leaves the bonus unsold: the slot is hidden rather than offering it for nothing.
    private void SetupBonusSlot()
    {
        if (additionalRewardsSlot == null)
        {
            return;
        }

        int price;
        try
        {
            price = settings?.GetParam(PriceParam).ToInt32() ?? throw new ContentMissingException("The prestige window has no parameters.");
        }
        catch (Exception ex) when (ex is ContentMissingException or FormatException or OverflowException)
        {
            Log.Warning($"PrestigeWindow: {ex.Message}; the bonus is not offered.");
            additionalRewardsSlot.Entity.SetActive(false);
            return;
        }

        additionalRewardsSlot.Entity.SetActive(true);
        additionalRewardsSlot.SetupSlot(Spot, price, CollectAdditional);
    }

    private void FillCards(Entity? parent, IReadOnlyList<DrawnReward> rewards)
    {
        if (parent == null || singleRewardTemplate == null)
        {
            return;
        }

        // Old cards leave the layout at once; they are destroyed between frames.
        foreach (var child in parent.Children.ToArray())
        {
            child.SetActive(false);
            Destroy(child);
        }

        foreach (var reward in rewards)
        {
            var card = Spawn(singleRewardTemplate, parent);
            card.GetComponent<RewardCard>()?.SetupReward(reward, boostsTable, weaponsTable);
        }
    }
}
