using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// Keeps the active boosts and answers by how much a target is boosted right now. This first version has no
/// boosts yet: every target's factor is 1.
/// </summary>
public class BoostManager : Component
{
    /// <summary>The factor of a target: the sum of the values of the active boosts on it, or 1 when that sum is 0.</summary>
    public virtual double GetTargetValue(string target) => 1;
}
