using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Rewards;

public sealed partial class Rewards
{
    private readonly Dictionary<string, EntityTemplate> fallbackModels = new(StringComparer.Ordinal);
    private bool dropsVisible = true;

    /// <summary>Whether the pending drops are shown (the battle view) or hidden (the soldier views).</summary>
    public bool DropsVisible => dropsVisible;

    /// <summary>
    /// Puts a drawn reward on the battlefield at <paramref name="target"/>: a container of its rarity with the
    /// reward's model inside, coming to rest around <see cref="rewardDropPosition"/>. The reward is paid with
    /// <paramref name="source"/> only when the drop is picked up.
    /// </summary>
    public Drop DropReward(Vector3 target, DrawnReward drawn, string source)
    {
        var row = drawn.rewardData;
        var rarity = row.TryGetValue("rarity", out var r) && r.Kind == ContentKind.Text ? r.ToText() : string.Empty;
        var drop = Drop.ShowDrop(Scene, GetRewardTemplate(drawn.Target), target, drawn.Kind, drawn.Target, rarity, drawn.amount);
        drop.mainMenu = mainMenu;
        drop.boostsTable = boosts?.boostsTable;
        drop.random = dropRandom;
        drop.worldPosition = rewardDropPosition?.Transform.Position ?? target;
        drop.pickedUp.Add(() =>
        {
            drops.Remove(drop);
            ApplyReward(drawn, source);
        });
        drop.Entity.SetActive(dropsVisible);
        drops.Add(drop);
        return drop;
    }

    /// <summary>Shows or hides every pending drop; drops that fall while hidden stay hidden until shown.</summary>
    public void SetDropVisibility(bool visible)
    {
        dropsVisible = visible;
        foreach (var drop in drops)
        {
            if (!drop.IsDestroyed)
            {
                drop.Entity.SetActive(visible);
            }
        }
    }

    /// <summary>
    /// The model shown inside a drop of <paramref name="rewardTarget"/>: "Prefabs/Drops/boost" for a boost id,
    /// otherwise "Prefabs/Drops/" followed by the currency id. A currency without a registered model gets a plain
    /// coin with its icon, never a missing drop.
    /// </summary>
    public EntityTemplate GetRewardTemplate(string rewardTarget)
    {
        var isBoost = boosts?.boostsTable?.GetRow(rewardTarget) != null;
        var path = isBoost ? DropTemplates.BoostPath : Drop.ResourcePrefix + rewardTarget;
        if (Host.Resources.Contains(path) && Host.Resources.Load<EntityTemplate>(path) is { } template)
        {
            return template;
        }

        if (!fallbackModels.TryGetValue(path, out var fallback))
        {
            fallback = isBoost ? DropTemplates.Boost() : DropTemplates.Currency(rewardTarget);
            fallbackModels[path] = fallback;
        }

        return fallback;
    }
}
