using Bulletworks.Engine.Rendering;
using Emporo.Common;

namespace Emporo.Rewards;

/// <summary>The authored description of one reward: its texts and colours, its currency and how its amount is drawn.</summary>
public sealed class Reward
{
    public string RewardTitle = "CLAIM REWARD!";
    public Color RewardTitleColour = Color.Black;
    public string RewardMessage = "YOU WON! ";
    public Color RewardMessageColour = Color.Black;
    public Color RewardValueColour = Color.Black;
    public string? RewardIcon;
    public string RewardText = "Claim ";
    public string RewardText2 = " Bonus!";

    /// <summary>A message only: nothing is paid.</summary>
    public bool IsMessageItem;

    public Currencys? Reward_Currency;
    public bool UseRandomRewardValue = true;
    public double RewardMinValue = 10;
    public double RewardMaxValue = 100;

    /// <summary>The amount on show; drawn again every time the reward is shown.</summary>
    public double RewardValue = 50;

    public float RewardValueMulti = 1f;
    public bool UseLevelMulti = true;
}
