using Bulletworks.Engine.Timing;

namespace Bulletworks.Engine.Tweening;

/// <summary>Keeps a coroutine waiting while its tween is alive and not complete.</summary>
internal sealed class TweenCompletionWait(Tween tween) : YieldInstruction
{
    public override bool KeepWaiting(FrameClock clock) => tween.IsActive && !tween.IsComplete;
}
