using Bulletworks.Engine.Timing;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Shop;
using Bulletworks.Game.Tests.Currencies;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Tests.Waves;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Shop;

/// <summary>
/// The real main scene with its shop, an army whose damage per minute a test sets (it prices the idle rewards and
/// sizes the shop bosses), and tokens to spend; restartable over the same folder and clock.
/// </summary>
internal sealed class ShopGame : IDisposable
{
    public const string ShopPackColumns = "id,district,slot,type,target,price";

    public ShopGame(string? dataFolder = null, ManualClock? clock = null)
    {
        Main = new MainSceneGame(dataFolder, clock);
        Dpm = Main.Menu.Entity.AddComponent(new TestDpm { value = 1000 });
        Rewards.dpm = Dpm;
        Waves.dpm = Dpm;

        // Where drops land decides what a tap meets: a run repeats exactly.
        Rewards.dropRandom = new Random(11);
        Shop.random = new Random(11);
    }

    public MainSceneGame Main { get; }

    public TestDpm Dpm { get; }

    public ShopWindow Shop => Main.Menu.shopWindow!;

    public Game.Rewards.Rewards Rewards => Main.Host.Find<Game.Rewards.Rewards>()!;

    public Enemies Waves => Main.Host.Find<Enemies>()!;

    public CurrencyManager Currencies => Main.Currencies;

    public ManualClock Clock => Main.Clock;

    public double Gold => Main.Gold;

    public double Tokens => Currencies.GetCurrency("token");

    public string ShopButtonState => Shop.shopButton!.currentState;

    public ShopGroupSlot Group(string type) => Shop.shopGroupSlots.Single(g => g.slotType == type);

    public T Slot<T>(string type, int index = 0)
        where T : ShopSlot => (T)Group(type).slots[index];

    public List<string> DrawnIds(string type) => Shop.groupDatas[type].drawnIds ?? [];

    public void Open(int card = 0)
    {
        Main.Menu.OnShopButtonClick(card);
        Main.Host.StepFrames(1);
    }

    public void Close()
    {
        Main.Menu.OnBackFromShopButtonClick();
        Main.Host.StepFrames(1);
    }

    /// <summary>Leaves the player exactly <paramref name="n"/> tokens.</summary>
    public void SetTokens(double n)
    {
        Currencies.Pay("token", Tokens, "test");
        Currencies.Add("token", n, "test");
    }

    /// <summary>Pushes a slot's buy button; only an interactable one takes the push.</summary>
    public bool Push(ShopSlot slot) => slot.buyButton!.Press();

    /// <summary>Replaces the shop's pack table with rows of <see cref="ShopPackColumns"/> ("target" as JSON).</summary>
    public void UsePacks(params string[][] rows) =>
        Shop.shopPacks = Tables.Make("shop_packs", ShopPackColumns.Split(','), ["Text", "Text", "Text", "Text", "JSON", "Number"], rows);

    public void Step(double seconds) => Main.Step(seconds);

    public ShopGame Restart()
    {
        var folder = Main.DataFolder;
        Main.Host.Quit();
        Main.Host.Dispose();
        return new ShopGame(folder, Clock);
    }

    public void Dispose() => Main.Dispose();

    /// <summary>The reward row <paramref name="id"/> of the shipped content.</summary>
    public ContentRow RewardRow(string id) => Rewards.rewardsData!.GetRow(id)!;
}
