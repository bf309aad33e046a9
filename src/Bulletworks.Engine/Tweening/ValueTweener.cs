namespace Bulletworks.Engine.Tweening;

/// <summary>Tweens any value through a getter and a setter, with the arithmetic of <typeparamref name="TMath"/>.</summary>
internal sealed class ValueTweener<T, TMath>(TweenRunner runner, Func<T> getter, Action<T> setter, T endValue, float duration)
    : Tweener(runner, duration)
    where TMath : struct, ITweenMath<T>
{
    private T start = default!;
    private T end = default!;
    private T change = default!;

    private protected override void Startup()
    {
        start = getter();
        end = IsRelative ? TMath.Add(start, endValue) : endValue;
        change = TMath.Subtract(end, start);
    }

    private protected override void Evaluate(int loop, float position, bool final, bool silent)
    {
        var from = start;
        var to = end;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            from = TMath.Add(start, TMath.Scale(change, loop));
            to = TMath.Add(from, change);
        }

        if (final)
        {
            // The last loop lands exactly on its end: the start again after an odd yoyo swing back.
            setter(IsBackward(loop) ? from : to);
            return;
        }

        setter(TMath.Lerp(from, to, EaseValue(LoopProgress(loop, position))));
    }

    private protected override void RewindState() => setter(start);
}
