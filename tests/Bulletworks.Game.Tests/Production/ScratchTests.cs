using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Production;

public sealed class ScratchTests
{
    [Fact]
    public void MakeSave()
    {
        var folder = Environment.GetEnvironmentVariable("BW_SAVE_DIR");
        if (folder == null)
        {
            return;
        }

        var game = new MainSceneGame(folder);
        game.GiveGold(20000);
        game.UnlockByButton(0);
        game.Factory(0).UpgradeProductionAndCapacity(14);
        game.UnlockByButton(1);
        game.Factory(1).UpgradeProductionAndCapacity(3);
        game.Step(20);
        game.Host.Quit();
        game.Host.Dispose();
    }
}
