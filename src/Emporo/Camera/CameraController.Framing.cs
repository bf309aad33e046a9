using System.Numerics;

namespace Emporo.Camera;

/// <summary>
/// The view's home and its framing: where the camera started (its position, turn and zoom), brought back by
/// the recentre key and whenever the window's shape changes; in a window wider than the interface column
/// the home is shifted so the ground at its centre sits in the middle of the free area, and zoomed to fill
/// it. With <see cref="CameraProfile.Keep_InView"/> the ground at the view's centre stays inside its box.
/// </summary>
public sealed partial class CameraController
{
    private bool hasHome;
    private Vector3 homePosition;
    private Quaternion homeRotation;
    private float homeSize;
    private Vector2 framedFor;

    /// <summary>The share of the window's width the interface column covers (1 when the window is as narrow as it, or narrower).</summary>
    public float ColumnShare()
    {
        var p = Camera_Profile;
        var (w, h) = (GetScreenWidth(), GetScreenHeight());
        return p is not { UI_ColumnAspect: > 0f } || w <= 0 || h <= 0 ? 1f : Math.Clamp(p.UI_ColumnAspect * h / w, 0f, 1f);
    }

    /// <summary>Back to the start: the position, turn and zoom the camera had, framed for the window's shape.</summary>
    public void Recentre()
    {
        if (Camera_ToUse is not { } camera || Camera_Profile is not { } p)
        {
            return;
        }

        if (!hasHome)
        {
            RememberHome();
        }

        camera.Transform.Rotation = homeRotation;
        camera.Transform.Position = homePosition;
        var share = ColumnShare();
        var aspect = GetScreenHeight() > 0 ? GetScreenWidth() / (float)GetScreenHeight() : 1f;
        var size = homeSize;
        if (camera.Orthographic && share < 1f && p.Frame_Width > 0f)
        {
            // Fit the frame into the free area beside the column, never closer or farther than the zoom allows.
            size = Math.Clamp(p.Frame_Width / (2f * aspect * (1f - share)), Math.Min(p.ZoomMin, p.ZoomMax), Math.Max(p.ZoomMin, p.ZoomMax));
            camera.OrthographicSize = size;

            // Move the view so the frame's centre shows in the middle of the free area.
            if (GroundAtViewCentre() is { } centre)
            {
                camera.Transform.Position += new Vector3(p.Frame_Centre.X - centre.X, 0f, p.Frame_Centre.Y - centre.Z);
            }
        }
        else if (camera.Orthographic)
        {
            camera.OrthographicSize = homeSize;
        }

        framedFor = new Vector2(GetScreenWidth(), GetScreenHeight());
    }

    private void RememberHome()
    {
        var camera = Camera_ToUse!;
        homePosition = camera.Transform.Position;
        homeRotation = camera.Transform.Rotation;
        homeSize = camera.OrthographicSize;
        hasHome = true;
    }

    /// <summary>The recentre key, and a new framing when the window's shape changed.</summary>
    private void Update_Home()
    {
        var p = Camera_Profile!;
        if (!hasHome)
        {
            RememberHome();
            if (p.UI_ColumnAspect > 0f)
            {
                Recentre();
            }
        }

        if (Host.Input.GetKeyDown(p.RecentreKey) || (p.UI_ColumnAspect > 0f && framedFor != new Vector2(GetScreenWidth(), GetScreenHeight())))
        {
            Recentre();
        }
    }

    /// <summary>The point of the ground at the centre of the free area of the view (the whole view without a column).</summary>
    private Vector3? GroundAtViewCentre()
    {
        var share = ColumnShare() >= 1f ? 0f : ColumnShare();
        var screen = new Vector2(GetScreenWidth() * (1f + share) / 2f, GetScreenHeight() / 2f);
        var ray = Camera_ToUse!.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Y) < 1e-5f)
        {
            return null;
        }

        var t = -ray.Origin.Y / ray.Direction.Y;
        return t < 0f ? null : ray.GetPoint(t);
    }

    // Moves the camera so the ground at the view's centre is back inside the profile's box.
    private void KeepInView()
    {
        var p = Camera_Profile!;
        if (GroundAtViewCentre() is not { } centre)
        {
            return;
        }

        var x = Math.Clamp(centre.X, Math.Min(p.View_Min.X, p.View_Max.X), Math.Max(p.View_Min.X, p.View_Max.X));
        var z = Math.Clamp(centre.Z, Math.Min(p.View_Min.Y, p.View_Max.Y), Math.Max(p.View_Min.Y, p.View_Max.Y));
        if (x != centre.X || z != centre.Z)
        {
            Camera_ToUse!.Transform.Position += new Vector3(x - centre.X, 0f, z - centre.Z);
        }
    }
}
