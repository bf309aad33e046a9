/*
 * Compares TransformTurner with the plain way to redirect a rotation: kill the transform's tweens,
 * then start a new one. Two children of one parent get the same turns on the same frames, one
 * through the turner and one the plain way, and must match after each frame. A second test checks
 * that a finished turn's tween object is used again.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;

namespace Bulletworks.Engine.Tests.Tweening;

public sealed class TransformTurnerTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Transform turned;
    private readonly Transform tweened;

    public TransformTurnerTests()
    {
        host.Scenes.Register(0, "Main", scene =>
        {
            var parent = scene.CreateEntity("Parent");
            // A rotated parent makes local and world rotation differ, so the theory's two cases
            // really test different things.
            parent.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(10, 40, 0));
            scene.CreateEntity("Turned").SetParent(parent);
            scene.CreateEntity("Tweened").SetParent(parent);
        });
        host.Scenes.LoadScene(0);
        turned = host.World.Find("Parent/Turned")!.Transform;
        tweened = host.World.Find("Parent/Tweened")!.Transform;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TurnsExactlyAsAKillAndANewRotationWould(bool local)
    {
        var turner = new TransformTurner(turned, local);
        var aims = new[] { new Vector3(0, 120, 0), new Vector3(20, -30, 0), new Vector3(-5, 300, 0), new Vector3(40, 10, 0) };
        var aim = 0;
        void Turn(float seconds)
        {
            var euler = aims[aim++ % aims.Length];
            turner.TurnTo(euler, seconds);
            tweened.DOKill();
            _ = local ? tweened.DOLocalRotate(euler, seconds) : tweened.DORotate(euler, seconds);
        }

        // Another tween on each transform, which the turn kills as DOKill does.
        turned.DOScale(3f, 1f);
        tweened.DOScale(3f, 1f);
        for (var frame = 0; frame < 90; frame++)
        {
            // A turn of 0.25 s lasts 15 frames, so the one at 8 interrupts the one at 4, the one
            // at 30 has no duration, and the one at 70 starts after the callback's turn has ended.
            if (frame is 4 or 8 or 30 or 31 or 70)
            {
                Turn(frame == 30 ? 0f : 0.25f);
            }

            if (frame == 50)
            {
                // From a tween's callback, during the tween pass.
                host.Tweens.DelayedCall(0.01f, () => Turn(0.2f));
            }

            host.Frame(1f / 60f);
            Assert.Equal(tweened.LocalRotation, turned.LocalRotation);
            Assert.Equal(tweened.LocalScale, turned.LocalScale);
        }

        Assert.Equal(6, aim);
        // The scale tween ran in frames 0 to 3, before the first turn killed it. Had the scale
        // stayed at one, comparing scales above would prove nothing.
        Assert.NotEqual(Vector3.One, turned.LocalScale);
    }

    [Fact]
    public void ATurnAfterTheLastOneEndedPlaysTheSameTweenAgainFromTheNewRotation()
    {
        var turner = new TransformTurner(turned, local: true);
        var first = turner.TurnTo(new Vector3(0, 90, 0), 0.1f);
        host.Step(0.2);
        Assert.False(first.IsActive);

        var second = turner.TurnTo(new Vector3(0, 0, 0), 0.5f);
        Assert.Same(first, second);
        Assert.True(second is { IsActive: true, HasStarted: false, IsComplete: false });
        host.Step(0.25);
        var halfWay = MathUtil.ToEulerDegrees(turned.LocalRotation).Y;
        // Half the time from 90 to 0 has passed; the wide range leaves room for easing.
        Assert.InRange(halfWay, 1f, 89f);
        host.Step(0.3);
        Assert.Equal(Quaternion.Identity, turned.LocalRotation);
    }
}
