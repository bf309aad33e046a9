using Bulletworks.Engine.Rendering;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// The model of a boost drop: dressed with the boost's icon, and its floating text shows the boost time
/// ("+10m") for a timed boost, its levels for a permanent one, or the amount of boost parts.
/// </summary>
public sealed class DropBoostReward : DropReward
{
    /// <summary>Path prefix of the reward icons.</summary>
    public const string IconPrefix = "Icons/Rewards/";

    public override void PickUp() =>
        ShowText(drop?.rewardType == Rewards.Boosts
            ? RewardCard.BoostText(drop.value, drop.boostsTable?.GetRow(drop.rewardTarget))
            : Formatter.IdleValue(drop?.value ?? 0, "0"));

    // Dressed at its first run, when the drop has linked it.
    protected override void Start()
    {
        if (drop == null)
        {
            return;
        }

        icon = IconPrefix + drop.rewardTarget;
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.Material.Name == DropTemplates.FaceMaterialName)
            {
                renderer.Material = new Material(Color.White, icon) { Name = DropTemplates.FaceMaterialName };
            }
        }

        if (GetComponentInChildren<Engine.UI.Image>(true) is { } badge)
        {
            badge.Sprite = icon;
        }
    }
}
