using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// One wave of the district in the rewards window: the wave look with its number, or the boss look with the
/// boss number; a collect button, usable while the wave's reward waits and hidden once it is collected; and a
/// mark for a completed wave.
/// </summary>
public sealed class WaveRewardPanel : Component
{
    public Entity? waveObject;

    public Label? waveNumText;

    public Entity? bossObject;

    public Label? bossNumText;

    public Button? collectRewardsButton;

    /// <summary>Shown for a completed wave (the engine's toggle mark stands for it).</summary>
    public Entity? waveCompletedToggle;

    /// <summary>The panel's state as last set up.</summary>
    public bool isActive { get; private set; }

    public bool isCompleted { get; private set; }

    public void SetupPanel(int num, bool isBoss, bool active, bool completed, Action buttonPushed)
    {
        isActive = active;
        isCompleted = completed;
        waveObject?.SetActive(!isBoss);
        bossObject?.SetActive(isBoss);
        var text = num.ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (waveNumText != null)
        {
            waveNumText.Text = text;
        }

        if (bossNumText != null)
        {
            bossNumText.Text = text;
        }

        waveCompletedToggle?.SetActive(completed);
        if (collectRewardsButton != null)
        {
            collectRewardsButton.Interactable = active;
            collectRewardsButton.OnClick.Clear();
            collectRewardsButton.OnClick.Add(buttonPushed);
            collectRewardsButton.Entity.SetActive(!(completed && !active));
        }
    }
}
