/*
 * Checks how keys, wheel, pointer and window size move, turn and zoom the shop's camera. Most
 * tests use Defaults, which swaps in a plain CameraProfile and a known pose so that limits and
 * speeds are round numbers; the last two keep the shipped profile. Input is injected and stays
 * held until it is released, and it takes effect when frames are stepped. Where the view matters
 * more than the camera's position, Ground turns a screen point into the spot on the ground beneath
 * it.
 */
using System.Numerics;
using Bulletworks.Engine.Input;
using Emporo.Camera;
using Emporo.Tests.Support;

namespace Emporo.Tests.Camera;

public sealed class CameraControllerTests
{
    [Theory]
    [InlineData(KeyCode.W)]
    [InlineData(KeyCode.S)]
    [InlineData(KeyCode.A)]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.UpArrow)]
    public void Held_keys_never_take_the_camera_past_its_limits_or_off_its_height(KeyCode key)
    {
        using var game = Defaults();
        game.Host.Input.InjectKey(key, true);
        // Holding E as well turns the camera during the move, so one key pushes toward different
        // limits in turn. Ten seconds at 40 units a second is far more than the range allows.
        game.Host.Input.InjectKey(KeyCode.E, true);
        for (var i = 0; i < 40; i++)
        {
            game.Step(0.25);
            var p = game.Camera.Transform.Position;
            Assert.InRange(p.Z, -40f, 40f);
            Assert.InRange(p.X, 0f, 15f);
            Assert.Equal(10f, p.Y, 4);
        }
    }

    [Theory]
    [InlineData(false, 40f)]
    [InlineData(true, 80f)]
    public void The_camera_moves_forty_units_a_second_and_left_shift_doubles_it(bool shift, float expected)
    {
        using var game = Defaults();
        // Starting at -30 leaves room: even the doubled speed covers 40 units in half a second and
        // ends near 10, short of the limit at 40.
        game.Camera.Transform.Position = new Vector3(5f, 10f, -30f);
        if (shift)
        {
            game.Host.Input.InjectKey(KeyCode.LeftShift, true);
        }

        game.Host.Input.InjectKey(KeyCode.W, true);
        // One frame passes before the start is noted, so the measured stretch is exactly 30
        // frames, or half a second, with the keys already held.
        game.Host.StepFrames(1);
        var start = game.Camera.Transform.Position.Z;
        game.Host.StepFrames(30);

        Assert.Equal(expected * 0.5f, game.Camera.Transform.Position.Z - start, 2);
    }

    /// <summary>
    /// From the starting size of 8, X zooms in to 6 and Z out to 10; two seconds are enough to
    /// reach either stop.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.X, 6f)]
    [InlineData(KeyCode.Z, 10f)]
    public void Zoom_keys_stop_at_the_profile_range(KeyCode key, float stop)
    {
        using var game = Defaults();
        game.Host.Input.InjectKey(key, true);
        game.Step(2);
        Assert.Equal(stop, game.Camera.OrthographicSize);
    }

    [Fact]
    public void The_wheel_zooms_in_while_it_turns()
    {
        using var game = Defaults();
        var before = game.Camera.OrthographicSize;
        game.Host.Input.InjectScroll(1);
        game.Host.StepFrames(1);
        // One notch zooms at 50 units a second for a single frame, 50 / 60 or about 0.83.
        Assert.Equal(before - (50f / 60f), game.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void Stopped_time_freezes_the_camera()
    {
        using var game = Defaults();
        var start = game.Camera.Transform.Position;
        var rotation = game.Camera.Transform.Rotation;
        // Only the time scale is zero; frames still run with the keys held, so move, turn and zoom
        // must all depend on scaled time.
        game.Host.Time.TimeScale = 0f;
        game.Host.Input.InjectKey(KeyCode.D, true);
        game.Host.Input.InjectKey(KeyCode.Q, true);
        game.Host.Input.InjectKey(KeyCode.X, true);
        game.Step(1);

        Assert.Equal(start, game.Camera.Transform.Position);
        Assert.Equal(rotation, game.Camera.Transform.Rotation);
        Assert.Equal(8f, game.Camera.OrthographicSize);
    }

    [Fact]
    public void Q_and_E_turn_the_camera_about_the_vertical_axis_in_opposite_ways()
    {
        using var game = Defaults();
        var forward = game.Camera.Transform.Forward;
        game.Host.Input.InjectKey(KeyCode.E, true);
        game.Host.StepFrames(6);
        var left = game.Camera.Transform.Forward;
        game.Host.Input.InjectKey(KeyCode.E, false);
        game.Host.Input.InjectKey(KeyCode.Q, true);
        // Q runs for 13 frames against 6 for E, so it undoes the first turn and goes on past the
        // starting direction.
        game.Host.StepFrames(13);
        var right = game.Camera.Transform.Forward;

        Assert.Equal(forward.Y, left.Y, 4);
        // The vertical part of each cross product has the sign of the turn from the first
        // direction, so a negative product means the two turns went opposite ways.
        Assert.True(Vector3.Cross(forward, left).Y * Vector3.Cross(forward, right).Y < 0f);
    }

    [Fact]
    public void A_pointer_at_the_window_edge_scrolls_but_not_over_the_interface()
    {
        using var game = Defaults();
        game.Camera.Transform.Position = new Vector3(5f, 10f, 0f);
        game.Host.Input.InjectPointerMove(new Vector2(539f, 480f));
        game.Step(0.5);
        Assert.True(game.Camera.Transform.Position.X > 5f);

        var x = game.Camera.Transform.Position.X;
        // The menu button lies under the pointer now, and the camera must not move at all.
        game.Host.Input.InjectPointerMove(game.Shell.Ui.MenuButton!.RectTransform.ScreenCenter);
        game.Step(0.5);
        Assert.Equal(x, game.Camera.Transform.Position.X);
    }

    [Fact]
    public void Dragging_with_the_right_button_keeps_the_ground_under_the_pointer()
    {
        using var game = Defaults();
        game.CameraRig.Camera_Profile!.MoveMode = CameraProfile.MovementMode.ClickDrag;
        // Scrolling at the edge is switched off so that the drag alone can move the camera.
        game.CameraRig.Camera_Profile.Move_NearScreenEdge = false;
        game.Camera.Transform.Position = new Vector3(5f, 10f, 0f);
        var press = new Vector2(270f, 480f);
        // The ground point is taken before the press; after the drag, the same point has to lie
        // under the new pointer position.
        var grabbed = Ground(game, press);
        game.Host.Input.InjectPointerDown(press, 1);
        game.Host.StepFrames(1);
        var now = new Vector2(200f, 420f);
        game.Host.Input.InjectPointerMove(now);
        game.Host.StepFrames(1);

        Assert.NotEqual(5f, game.Camera.Transform.Position.X);
        var under = Ground(game, now);
        Assert.Equal(grabbed.X, under.X, 2);
        Assert.Equal(grabbed.Z, under.Z, 2);
    }

    [Fact]
    public void The_shipped_camera_keeps_the_row_in_view_whatever_the_keys_turns_round_it_and_R_brings_it_back()
    {
        using var game = new ShellGame().Settled();
        var p = game.CameraRig.Camera_Profile!;
        var start = (game.Camera.Transform.Position, game.Camera.Transform.Rotation, game.Camera.OrthographicSize);
        var screenCentre = new Vector2(game.Host.Input.ScreenWidth / 2f, game.Host.Input.ScreenHeight / 2f);
        // The camera is not put back between keys, so each one starts from wherever the last left
        // it and the limits are tried from several poses.
        foreach (var key in new[] { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Q, KeyCode.E, KeyCode.Z })
        {
            game.Host.Input.InjectKey(key, true);
            game.Step(6);
            game.Host.Input.InjectKey(key, false);
            game.Host.StepFrames(1);
            var centre = Ground(game, screenCentre);
            // View_Min and View_Max are flat pairs: their Y is the world's Z. The slack of 0.01
            // allows for rounding in the ray.
            Assert.InRange(centre.X, p.View_Min.X - 0.01f, p.View_Max.X + 0.01f);
            Assert.InRange(centre.Z, p.View_Min.Y - 0.01f, p.View_Max.Y + 0.01f);
            Assert.Equal(p.Height, game.Camera.Transform.Position.Y, 4);
        }

        // A turn goes round the ground at the centre: it stays at the centre.
        var before = Ground(game, screenCentre);
        game.Host.Input.InjectKey(KeyCode.Q, true);
        game.Step(0.5);
        game.Host.Input.InjectKey(KeyCode.Q, false);
        game.Host.StepFrames(1);
        var after = Ground(game, screenCentre);
        Assert.Equal(before.X, after.X, 1);
        Assert.Equal(before.Z, after.Z, 1);

        // R has to undo the whole series of moves, turns and zooms made above, not just the last
        // one.
        game.Host.Input.InjectKey(KeyCode.R, true);
        game.Host.StepFrames(1);
        game.Host.Input.InjectKey(KeyCode.R, false);
        game.Host.StepFrames(1);
        Assert.Equal(start.Position.X, game.Camera.Transform.Position.X, 3);
        Assert.Equal(start.Position.Z, game.Camera.Transform.Position.Z, 3);
        Assert.Equal(start.Rotation, game.Camera.Transform.Rotation);
        Assert.Equal(start.OrthographicSize, game.Camera.OrthographicSize);
    }

    [Fact]
    public void A_wide_window_frames_the_row_in_the_free_area_beside_the_cards_and_closer()
    {
        using var game = new ShellGame().Settled();
        var portraitSize = game.Camera.OrthographicSize;
        game.Host.Input.SetScreenSize(1920, 1080);
        game.Host.StepFrames(2);
        var p = game.CameraRig.Camera_Profile!;
        var share = game.CameraRig.ColumnShare();
        Assert.InRange(share, 0.3f, 0.33f);
        // The cards take up the left share of the width, so the free area runs from there to the
        // right edge. With a share of 0.32 it starts at 614.4 and its middle is (614.4 + 1920) / 2
        // = 1267.2.
        var freeCentre = new Vector2(1920f * (1f + share) / 2f, 540f);
        var centre = Ground(game, freeCentre);
        Assert.Equal(p.Frame_Centre.X, centre.X, 1);
        Assert.Equal(p.Frame_Centre.Y, centre.Z, 1);
        Assert.True(game.Camera.OrthographicSize < portraitSize, $"{game.Camera.OrthographicSize} against {portraitSize}");
    }

    /// <summary>The shop with its camera rig on the profile's defaults, past its fade and welcome.</summary>
    private static ShellGame Defaults()
    {
        var game = new ShellGame().Settled();
        game.CameraRig.Camera_Profile = new CameraProfile();
        game.Camera.Orthographic = true;
        game.Camera.OrthographicSize = 8f;
        game.Camera.Transform.Position = new Vector3(5f, 10f, -8f);
        // The position is set first, because LookAt works out the rotation from where the camera
        // stands.
        game.Camera.Transform.LookAt(new Vector3(5f, 0f, 0f));
        return game;
    }

    /// <summary>
    /// Follows the ray to height zero: from a height of 10 with a direction Y of -0.5, the distance
    /// is -10 / -0.5 = 20. The ray must slope toward the ground, since a level one has no such
    /// point.
    /// </summary>
    private static Vector3 Ground(ShellGame game, Vector2 screen)
    {
        var ray = game.Camera.ScreenPointToRay(screen);
        return ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
    }
}
