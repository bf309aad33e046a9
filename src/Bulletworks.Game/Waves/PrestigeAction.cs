using Bulletworks.Game.Rewards;
using Bulletworks.Game.Save;
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Waves;

/// <summary>
/// The prestige at the end of a district, handed to the prestige window as its collect action. It runs once:
/// the last wave's reward (which the player had no chance to collect) is paid, the army, the production, the
/// damage-per-minute meter, the cannon, the currencies and the waves are reset in that order, the district's
/// rewards are paid (the additional ones only when bought), the game is saved and the main scene loaded again.
/// Each step runs in its own guard, so one failing step neither stops the others nor loses the save.
/// </summary>
internal sealed class PrestigeAction(Enemies enemies, List<DrawnReward> guaranteed, List<DrawnReward> additional)
{
    private bool done;

    public void Run(bool getBonus)
    {
        if (done)
        {
            return;
        }

        done = true;
        var lastWave = enemies.wavesAmount;
        Step("last wave reward", () => enemies.CollectWaveReward(lastWave));
        foreach (var (name, reset) in enemies.PrestigeResets())
        {
            Step(name, reset);
        }

        Step("own reset", enemies.Prestige);
        Step("district rewards", () => enemies.rewards?.ApplyReward(guaranteed, Enemies.PrestigeSource));
        if (getBonus)
        {
            Step("bonus rewards", () => enemies.rewards?.ApplyReward(additional, Enemies.PrestigeSource));
        }

        Step("save", () => SaveSystem.GetInstance(enemies.Host).Save());
        Step("scene reload", () => enemies.sceneLoader?.LoadScene());
        Step("report", () => Analytics.CreateEvent(enemies.Host, "prestige", 1).AddParam("prestige_id", enemies.districtId).Send());
    }

    private void Step(string name, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            enemies.Log.Exception(ex, $"Prestige step '{name}'");
        }
    }
}
