using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    /// <summary>World units kept clear between the outer soldiers' cards and the window's edges.</summary>
    public float soldierRowMargin = 0.3f;

    private (int Width, int Height) soldierRowFramedFor;

    /// <summary>
    /// The half view height that shows the whole soldier row, every pad and its card inside the window, for a
    /// window of <paramref name="width"/> × <paramref name="height"/> pixels: at least the row's usual zoom, and
    /// wider where a narrow window needs it (an orthographic view's half width is its half height × the aspect).
    /// </summary>
    public float SoldierRowOrthographicSize(int width, int height)
    {
        var usual = IsTabletShaped ? soldierRowTabletOrthographicSize : soldierRowOrthographicSize;
        if (width <= 0 || height <= 0 || switchCamera?.UpgradeSoldiersGeneral is not { } spot || soldiers == null)
        {
            return usual;
        }

        var centre = spot.Transform.Position;
        var right = spot.Transform.Right;
        var halfWidth = 0f;
        foreach (var soldier in soldiers.soldiers)
        {
            var across = MathF.Abs(Vector3.Dot(soldier.Transform.Position - centre, right));
            halfWidth = MathF.Max(halfWidth, across + CardHalfWidth(soldier.GetComponent<Army.SoldierManager>()) + soldierRowMargin);
        }

        return MathF.Max(usual, halfWidth * height / width);
    }

    /// <summary>Frames the soldier row for the window as it is now; again whenever the window changes size while the row is shown.</summary>
    private void FrameSoldierRow()
    {
        if (MainCamera is not { } camera)
        {
            return;
        }

        soldierRowFramedFor = (Host.Input.ScreenWidth, Host.Input.ScreenHeight);
        camera.OrthographicSize = SoldierRowOrthographicSize(Host.Input.ScreenWidth, Host.Input.ScreenHeight);
        camera.Orthographic = true;
    }

    private void KeepSoldierRowFramed()
    {
        if (CurrentView == MainMenuView.Soldiers && soldierRowFramedFor != (Host.Input.ScreenWidth, Host.Input.ScreenHeight))
        {
            FrameSoldierRow();
        }
    }

    // Half the world width of a soldier's card (its overhead canvas), 0 without one.
    private static float CardHalfWidth(Army.SoldierManager? soldier) =>
        soldier?.soldierCanvas?.GetComponent<RectTransform>() is { } card
            ? card.SizeDelta.X * card.Transform.LossyScale.X / 2f
            : 0f;
}
