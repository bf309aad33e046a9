namespace Bulletworks.Game.Save.Records;

/// <summary>
/// One reward that a collected wave of the current district paid: the wave's number, the id of the reward's row
/// in the rewards table and the amount it paid (currency, or a boost's seconds or levels).
/// </summary>
public sealed class SinglePaidRewardData
{
    public int wave;
    public string? reward;
    public double amount;
}
