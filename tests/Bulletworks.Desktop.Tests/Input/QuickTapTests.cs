/*
 * Follows recorded input on its way to the game: a test fills the latch, InputBridge.Replay passes
 * the events to the host's input, and stepping the host lets the game see them. The constructor
 * loads a scene whose single button counts its clicks and leaves the pointer resting on it, so a
 * test only has to add presses.
 */
using System.Numerics;
using Bulletworks.Desktop.Input;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Input;
using Bulletworks.Engine.UI;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Bulletworks.Desktop.Tests.Input;

/// <summary>
/// Presses and releases that the window system delivered between two frames reach the game as clicks and key
/// taps: the bridge replays the recorded events in order and the engine spreads each press and release over frames.
/// </summary>
public sealed class QuickTapTests : IDisposable
{
    /// <summary>
    /// Must lie on the button, which is anchored at the middle of the canvas.
    /// </summary>
    private static readonly Vector2 Centre = new(270, 480);

    private readonly GameHost host = new();
    private readonly InputLatch latch = new();
    private int clicks;

    public QuickTapTests()
    {
        host.Scenes.Register(0, "Ui", scene =>
        {
            var canvas = scene.CreateEntity("Canvas");
            canvas.AddComponent<Canvas>();
            var button = scene.CreateEntity("Button", canvas);
            button.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.Add(() => clicks++);
        });
        host.Scenes.LoadScene(0);
        // One step follows the load and another the pointer move, so both have taken effect before
        // a test replays its events.
        host.StepFrames(1);
        host.Input.InjectPointerMove(Centre);
        host.StepFrames(1);
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void PressesAndReleasesWithinOneFrameAreEachAClick(int taps)
    {
        for (var i = 0; i < taps; i++)
        {
            latch.Button(0, 1);
            latch.Button(0, 0);
        }

        InputBridge.Replay(latch, host.Input, Centre);
        // A frame for each press and each release plus one to spare: three taps get 2 × 3 + 1 = 7
        // frames.
        host.StepFrames(2 * taps + 1);

        Assert.Equal(taps, clicks);
        Assert.Equal(0, latch.Count);
    }

    [Fact]
    public void AKeyTappedWithinOneFrameIsSeenDownAndThenUp()
    {
        latch.Key((int)KeyboardKey.Escape, 1);
        // The event between press and release must not disturb the tap: the key still goes down in
        // one frame and up in the next.
        latch.Key((int)KeyboardKey.Escape, 2);
        latch.Key((int)KeyboardKey.Escape, 0);

        InputBridge.Replay(latch, host.Input, Centre);
        host.StepFrames(1);
        // Kept now, because the next step moves the key on to its release.
        var downFirst = host.Input.GetKeyDown(KeyCode.Escape);
        host.StepFrames(1);

        Assert.True(downFirst);
        Assert.True(host.Input.GetKeyUp(KeyCode.Escape));
        Assert.False(host.Input.GetKey(KeyCode.Escape));
    }
}
