using System.Globalization;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Services.Ads;

/// <summary>
/// The on-screen side of <see cref="OverlayVideoService"/>: shown while a video plays, it advances the countdown
/// each frame in real time (the game's time scale does not slow a video) and offers the close button.
/// </summary>
public sealed partial class RewardedVideoOverlay(OverlayVideoService service) : Component
{
    public bool IsVisible { get; private set; }

    /// <summary>The countdown as shown: whole seconds left, rounded up.</summary>
    public string CountdownText =>
        ((int)Math.Ceiling(service.RemainingSeconds)).ToString(CultureInfo.InvariantCulture);

    /// <summary>What the close button does.</summary>
    public void Close() => service.CloseEarly();

    internal void Show()
    {
        IsVisible = true;
        ShowWidgets();
    }

    internal void Hide()
    {
        IsVisible = false;
        HideWidgets();
    }

    protected override void Update()
    {
        if (IsVisible)
        {
            service.Tick(Time.UnscaledDeltaTime);
            RefreshWidgets();
        }
    }

    partial void ShowWidgets();

    partial void HideWidgets();

    partial void RefreshWidgets();
}
