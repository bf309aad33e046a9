/*
 * Checks the slot in the prestige window where tokens buy the additional rewards. Each test starts
 * in wave 8, the district's last, and KillWave opens the window. A press puts one token on the
 * bonus, whose price is set to 3: the third pays the rewards and leads to the next district, while
 * a smaller number stays applied through the prestige and a restart.
 */
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Tests.Rewards;
using Bulletworks.Game.Tokens;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class PrestigeBonusTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart test puts the new game here; the properties below and
    /// Dispose then work on that one.
    /// </summary>
    private WaveGame game = new(new Dictionary<string, string> { ["boss_appear"] = "2.0", ["prestige_rewards_price"] = "3.0" });

    public PrestigeBonusTests()
    {
        game.Parts.Rewards.random = new FixedRolls(1f);
        game.ReachWave(8);
    }

    public void Dispose() => game.Dispose();

    private TokenManager Tokens => game.Host.Find<TokenManager>()!;

    private AdSlot Slot => game.Parts.PrestigeWindow.additionalRewardsSlot!;

    private double Own(string currency) => game.Currencies.GetCurrency(currency);

    [Fact]
    public void ThreeTokensOnTheBonusPayTheAdditionalRewardsOnceAndTheSpotStartsAgain()
    {
        // Adds the difference, so the balance is exactly 5 whatever the player starts with.
        game.Currencies.Add("token", 5 - Own("token"), "test");
        var weapon3 = Own("weapon_3");
        game.KillWave();
        Assert.Equal("3 TOKENS", Slot.priceText!.Text);
        Assert.True(Slot.buyButton!.Interactable);

        Slot.buyButton.Press();
        Slot.buyButton.Press();
        Assert.Equal("1 MORE TOKEN", Slot.priceText.Text);
        Slot.buyButton.Press();
        Reloaded();

        Assert.Equal(weapon3 + 20, Own("weapon_3"));
        Assert.Equal(1u, game.Host.Find<BoostManager>()!.GetBoost("perm_carry_capacity").level);
        Assert.Equal(0, Tokens.GetAppliedTokens("prestige"));
        // Of the 5 tokens 3 are spent, then the district pays 5 and the last boss's pack 1, which
        // makes 8.
        Assert.Equal(5 - 3 + 5 + 1, Own("token"));
    }

    [Fact]
    public void TokensPutOnTheBonusWithoutCompletingItStayForTheNextDistrictAcrossARestart()
    {
        game.Currencies.Add("token", 2 - Own("token"), "test");
        game.KillWave();
        Slot.buyButton!.Press();
        Slot.buyButton.Press();
        Assert.False(Slot.buyButton.Interactable, "no token and no video are left");

        game.Parts.PrestigeWindow.CollectGuaranteed();
        Reloaded();
        game = game.Restart();

        Assert.Equal(2, game.Host.Find<TokenManager>()!.GetAppliedTokens("prestige"));
    }

    private Enemies Reloaded()
    {
        var old = game.Waves;
        Assert.True(game.Host.RunUntil(() => game.Waves != old && game.Waves.currentWave >= 1, 5), "The main scene was not loaded again.");
        return game.Waves;
    }
}
