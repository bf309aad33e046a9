using System.Globalization;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;
using Emporo.Rewards;

namespace Emporo.Shop;

/// <summary>
/// The loot-crate shop: bronze, silver and gold crates, each a reward of its own kind bought for money. A
/// crate is paid only when its price is at hand and a reward can be given for it; each button is usable
/// exactly while its crate can be bought.
/// </summary>
public sealed partial class Shop : Component
{
    private Crate[]? shown;

    public Currencys? BronzeLootCratePurchaseCurrency;
    public float BronzeLootCost = 1f;
    public int BronzeRewardID = -1;
    public string Bronze_Title_Description = "BRONZE LOOT CRATE!";
    public string Bronze_Info_Description = "-WIN UPTO 500!";
    public string Bronze_Button_Description = "BUY! ";
    public Label? Bronze_TitleText;
    public Label? Bronze_InfoText;
    public Button? Bronze_Button;
    public Label? Bronze_ButtonText;

    public Currencys? SilverLootCratePurchaseCurrency;
    public float SilverLootCost = 1f;
    public int SilverRewardID = -1;
    public string Silver_Title_Description = "SILVER LOOT CRATE!";
    public string Silver_Info_Description = "-WIN UPTO 750!";
    public string Silver_Button_Description = "BUY! ";
    public Label? Silver_TitleText;
    public Label? Silver_InfoText;
    public Button? Silver_Button;
    public Label? Silver_ButtonText;

    public Currencys? GoldLootCratePurchaseCurrency;
    public float GoldLootCost = 1f;
    public int GoldRewardID = -1;
    public string Gold_Title_Description = "GOLD LOOT CRATE!";
    public string Gold_Info_Description = "-WIN UPTO 1000!";
    public string Gold_Button_Description = "BUY! ";
    public Label? Gold_TitleText;
    public Label? Gold_InfoText;
    public Button? Gold_Button;
    public Label? Gold_ButtonText;

    public SafeEvent OnAwake { get; } = new();

    public SafeEvent OnStart { get; } = new();

    public SafeEvent OnPurchase_BronzeLoot { get; } = new();

    public SafeEvent OnPurchase_SilverLoot { get; } = new();

    public SafeEvent OnPurchase_GoldLoot { get; } = new();

    /// <summary>The single shop of <paramref name="host"/>, or null when none is alive.</summary>
    public static Shop? GetInstance(GameHost host) => HostInstance.Get<Shop>(host);

    public void Setup()
    {
        foreach (var crate in Crates())
        {
            SetText(crate.Title, crate.TitleText);
            SetText(crate.Info, PrizeText(crate) ?? crate.InfoText);
            if (crate.Button != null && crate.ButtonLabel != null && crate.Currency != null)
            {
                // A price counted in whole units (gems) reads "BUY 5 GEMS"; money reads "BUY £5.00".
                crate.ButtonLabel.Text = crate.Currency.WholeNumbers || crate.Currency.Symbol.Length == 0
                    ? crate.ButtonText.TrimEnd(' ', '!') + " " + crate.Cost.ToString("N0", CultureInfo.CurrentCulture) + " " + crate.Currency.Name.ToUpperInvariant()
                    : crate.ButtonText + crate.Currency.Symbol + crate.Cost.ToString("N2", CultureInfo.CurrentCulture) + "!";
            }
        }
    }

    // What the crate can pay at this level, in its currency ("WIN UP TO £6,000.00"), when its reward is known.
    private string? PrizeText(Crate crate)
    {
        if (RewardManager.GetInstance(Host) is not { } rewards || !rewards.CanGive(crate.RewardId, crate.Type))
        {
            return null;
        }

        var items = rewards.ItemsOf(crate.Type);
        var reward = crate.RewardId >= 0 ? items[crate.RewardId] : items[0];
        var most = Math.Max(reward.RewardMaxValue, reward.RewardMinValue) * reward.RewardValueMulti * (reward.UseLevelMulti ? RewardAmounts.Level(Host) : 1f);
        return "WIN UP TO " + RewardManager.AmountText(reward, most);
    }

    public void Subscribe()
    {
        Bronze_Button?.OnClick.Add(Shop_Purchase_BronzeLoot);
        Silver_Button?.OnClick.Add(Shop_Purchase_SilverLoot);
        Gold_Button?.OnClick.Add(Shop_Purchase_GoldLoot);
    }

    public void UnSubscribe()
    {
        Bronze_Button?.OnClick.Remove(Shop_Purchase_BronzeLoot);
        Silver_Button?.OnClick.Remove(Shop_Purchase_SilverLoot);
        Gold_Button?.OnClick.Remove(Shop_Purchase_GoldLoot);
    }

    public void Shop_Purchase_BronzeLoot() => Purchase(Crates()[0]);

    public void Shop_Purchase_SilverLoot() => Purchase(Crates()[1]);

    public void Shop_Purchase_GoldLoot() => Purchase(Crates()[2]);

    /// <summary>Whether crate 0 (bronze), 1 (silver) or 2 (gold) can be bought now.</summary>
    public bool CanBuy(int crate) => crate is >= 0 and < 3 && CanBuy(Crates()[crate]);

    protected override void Awake()
    {
        HostInstance.Claim(this);
        OnAwake.Invoke(Log);
    }

    private float prizesForLevel = -1f;

    protected override void Start()
    {
        Setup();
        Subscribe();
        OnStart.Invoke(Log);
    }

    protected override void Update()
    {
        // The crates as set up at start: the buttons' state is refreshed every frame without rebuilding them,
        // and what they can win when the level (which their prizes grow with) is known or changes.
        shown ??= Crates();
        if (RewardAmounts.Level(Host) != prizesForLevel)
        {
            prizesForLevel = RewardAmounts.Level(Host);
            foreach (var crate in shown)
            {
                SetText(crate.Info, PrizeText(crate) ?? crate.InfoText);
            }
        }

        foreach (var crate in shown)
        {
            if (crate.Button != null)
            {
                var can = CanBuy(crate);
                if (crate.Button.Interactable != can)
                {
                    crate.Button.Interactable = can;
                    if (crate.ButtonLabel != null)
                    {
                        crate.ButtonLabel.Color = Common.MenuUi.CaptionFor(can);
                    }
                }
            }
        }
    }

    protected override void OnDestroy()
    {
        UnSubscribe();
        HostInstance.Release(this);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
