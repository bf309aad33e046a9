using System.Numerics;

namespace Bulletworks.Engine.Tweening;

/// <summary>
/// Kicks a vector towards <c>punch</c> and lets it swing back to where it started, decaying to rest at the
/// end. <c>vibrato</c> is the number of half swings; <c>elasticity</c> (0 to 1) scales the swings past the
/// start. The ease is not used: the decay is the shape of a punch.
/// </summary>
internal sealed class PunchTweener(
    TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    : Tweener(runner, duration)
{
    private readonly int swings = Math.Max(1, vibrato);
    private readonly float rebound = Math.Clamp(float.IsFinite(elasticity) ? elasticity : 1f, 0f, 1f);
    private Vector3 start;

    private protected override void Startup() => start = getter();

    private protected override void Evaluate(int loop, float position, bool final, bool silent)
    {
        if (final)
        {
            setter(start);
            return;
        }

        var t = Duration > 0 ? position / Duration : 1f;
        var wave = MathF.Sin(MathF.PI * swings * t);
        if (wave < 0)
        {
            wave *= rebound;
        }

        setter(start + (punch * (wave * (1f - t))));
    }

    private protected override void RewindState() => setter(start);
}
