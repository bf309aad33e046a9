/*
 * Checks how injected pointer, key, text and focus events become the per-frame state that game
 * code reads. Events wait in order until the host steps a frame, and the frame publishes what went
 * down, is held or came up; the next frame clears those one-frame flags. Tests therefore inject
 * first, step, and only then read.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Input;

namespace Bulletworks.Engine.Tests.Input;

public sealed class InputSystemTests : IDisposable
{
    private readonly GameHost host = new();

    private InputSystem Input => host.Input;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AButtonGoesDownIsHeldAndComesUpInSeparateFrames()
    {
        Input.InjectPointerDown(new Vector2(100, 200));
        // Both events arrive before one frame, yet the release is put off to the next, so a quick
        // tap is still seen as pressed for a whole frame. The ended touch stays listed for that
        // frame and is gone in the third.
        Input.InjectPointerUp(new Vector2(100, 200));

        host.StepFrames(1);
        Assert.Equal((true, true, false), (Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);

        host.StepFrames(1);
        Assert.Equal((false, false, true), (Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);

        host.StepFrames(1);
        Assert.Equal((false, false, false), (Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void AHeldTouchIsMovedOrStationary()
    {
        Input.InjectPointerDown(new Vector2(10, 10));
        host.StepFrames(1);
        Input.InjectPointerMove(new Vector2(30, 5));
        host.StepFrames(1);
        // Read before the next step, because a frame without movement turns the touch stationary
        // and its delta to zero.
        var moved = Input.GetTouch(0);
        host.StepFrames(1);

        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(new Vector2(20, -5), moved.DeltaPosition);
        Assert.Equal(new Vector2(30, 5), Input.MousePosition);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        Assert.Equal(Vector2.Zero, Input.MousePositionDelta);
    }

    [Fact]
    public void KeysHaveTheSamePhasesAndTheBackKeyIsEscape()
    {
        Input.InjectKeyPress(KeyCode.Escape);
        Input.InjectKey(KeyCode.Space, true);

        host.StepFrames(1);
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        // Escape's release has to wait for the second frame, and Space, injected after it, waits
        // behind it. This keeps the order of events, at the cost of Space going down one frame
        // late.
        Assert.False(Input.GetKey(KeyCode.Space));

        host.StepFrames(1);
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.True(Input.GetKeyDown(KeyCode.Space));
        Assert.False(Input.GetKeyDown(KeyCode.Escape));

        host.StepFrames(1);
        Assert.True(Input.GetKey(KeyCode.Space));
        Assert.False(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.AnyKey);
    }

    [Theory]
    [InlineData("Mouse X", 25f, 0f, 0f, 2.5f)]
    [InlineData("Mouse Y", 0f, 40f, 0f, -4f)]
    [InlineData("Mouse ScrollWheel", 0f, 0f, 2f, 0.2f)]
    [InlineData("Jump", 25f, 40f, 2f, 0f)]
    public void PointerAxesMeasureThisFramesMovement(string axis, float dx, float dy, float wheel, float expected)
    {
        // Sets a starting point in a frame of its own; otherwise the jump to (100, 100) would
        // count as movement.
        Input.InjectPointerMove(new Vector2(100, 100));
        host.StepFrames(1);
        Input.InjectPointerMove(new Vector2(100 + dx, 100 + dy));
        Input.InjectScroll(wheel);
        host.StepFrames(1);

        // Movement is scaled by 0.1, so 25 gives 2.5. Y also changes sign: 40 further down the
        // screen reads as -4. An axis name without a mapping reads 0.
        Assert.Equal(expected, Input.GetAxis(axis), 4);
    }

    [Theory]
    [InlineData(new[] { KeyCode.RightArrow }, 1f, 0f)]
    [InlineData(new[] { KeyCode.A }, -1f, 0f)]
    [InlineData(new[] { KeyCode.W, KeyCode.LeftArrow }, -1f, 1f)]
    [InlineData(new[] { KeyCode.S, KeyCode.UpArrow }, 0f, 0f)]
    public void KeyAxesReadTheArrowsAndWasd(KeyCode[] held, float horizontal, float vertical)
    {
        foreach (var k in held)
        {
            Input.InjectKey(k, true);
        }

        host.StepFrames(1);

        Assert.Equal(horizontal, Input.GetAxis("Horizontal"));
        Assert.Equal(vertical, Input.GetAxis("Vertical"));
    }

    [Fact]
    public void AnUnknownAxisReadsZeroAndIsReportedOnce()
    {
        host.StepFrames(1);
        Input.GetAxis("Fire1");
        Input.GetAxis("Fire1");

        Assert.Single(host.Log.Diagnostics.Entries, e => e.Message.Contains("Fire1"));
    }

    [Fact]
    public void LosingFocusReleasesEverythingHeld()
    {
        Input.InjectPointerDown(new Vector2(5, 5));
        Input.InjectKey(KeyCode.D, true);
        host.StepFrames(1);

        // Held input is let go without any release event: the key reports a normal release, but
        // the touch ends as Canceled so that it can be told from a finished tap.
        Input.InjectFocus(false);
        host.StepFrames(1);

        Assert.True(Input.FocusChanged);
        Assert.False(Input.HasFocus);
        Assert.False(Input.GetMouseButton(0));
        Assert.True(Input.GetKeyUp(KeyCode.D));
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).Phase);
        host.StepFrames(1);
        Assert.False(Input.FocusChanged);
    }

    [Fact]
    public void TypedTextAndTheScreenSizeAreReported()
    {
        Assert.Equal(new Vector2(540, 960), Input.ScreenSize);
        Input.SetScreenSize(1280, 720);
        Input.InjectText('o');
        Input.InjectText('k');
        host.StepFrames(1);

        Assert.Equal("ok", Input.InputString);
        Assert.Equal((1280, 720), (Input.ScreenWidth, Input.ScreenHeight));
        host.StepFrames(1);
        // Both characters arrive in one frame and are joined in order; the text lasts for that
        // frame alone.
        Assert.Equal(string.Empty, Input.InputString);
    }
}
