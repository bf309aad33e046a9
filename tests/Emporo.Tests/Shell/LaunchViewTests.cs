/*
 * Checks that starting with the "reward" view opens the reward pop-up when the stored hourly timer
 * is at 0, and otherwise opens none and leaves a text in ViewNotice.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Emporo.Tests.Support;

namespace Emporo.Tests.Shell;

public sealed class LaunchViewTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reward_view_claims_a_due_bonus_and_says_so_when_none_is_due(bool due)
    {
        var store = new MemoryKeyValueStore();
        if (due)
        {
            store.SetFloat("Hourly_Timer", 0f);
        }

        using var shop = new ShopGame(store: store);
        var launch = new LaunchOptions { View = "reward" };
        // The options must be registered before Started, since the start acts on them.
        shop.Host.Services.Set(launch);
        shop.Started();
        shop.Step(0.5);

        Assert.Equal(due, shop.Rewards.IsPopUpUp);
        Assert.Equal(due, launch.ViewNotice == null);
    }
}
