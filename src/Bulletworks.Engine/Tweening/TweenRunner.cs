namespace Bulletworks.Engine.Tweening;

/// <summary>Runs every live tween once per frame (placeholder until the tween library lands).</summary>
public sealed class TweenRunner
{
    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
    }

    /// <summary>Kills every tween owned by or targeting <paramref name="owner"/> without completing it.</summary>
    public void KillOwner(object owner)
    {
    }
}
