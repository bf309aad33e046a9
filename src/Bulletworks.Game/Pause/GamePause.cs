using Bulletworks.Engine.Input;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Pause;

/// <summary>
/// Stops the battle and starts it again: P, the pause button or the card's resume button. While paused the
/// game's clock stands still (time scale 0), so enemies, shots, the boss timer, production and every timed
/// call wait where they are, and the pause card is shown. The game is still open, and still saves on its
/// real-time schedule, so a paused game is never counted as time away. Scale changes made while paused (the
/// card is shown at once, with no animation that would need the clock) are restored on resume.
/// </summary>
public sealed class GamePause : Component
{
    /// <summary>Set in the scene.</summary>
    public Entity? card;

    public Button? pauseButton;

    public Button? resumeButton;

    private float scaleBefore = 1f;

    public bool IsPaused { get; private set; }

    /// <summary>Raised with the new state whenever the battle is paused or resumed.</summary>
    public readonly SafeEvent<bool> changed = new();

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        if (paused)
        {
            scaleBefore = Time.TimeScale > 0 ? Time.TimeScale : 1f;
            Time.TimeScale = 0f;
        }
        else
        {
            Time.TimeScale = scaleBefore;
        }

        card?.SetActive(paused);
        changed.Invoke(paused, Log);
    }

    public void Toggle() => SetPaused(!IsPaused);

    protected override void Start()
    {
        pauseButton?.OnClick.Add(Toggle);
        resumeButton?.OnClick.Add(Resume);
        card?.SetActive(false);
        if (Host.Services.Get<Engine.Hosting.LaunchOptions>()?.View == Shell.LaunchViews.Paused)
        {
            SetPaused(true);
        }
    }

    protected override void OnDestroy()
    {
        // A scene that is left paused (a prestige, an import) must not leave the next one frozen.
        if (IsPaused)
        {
            Time.TimeScale = scaleBefore;
        }
    }

    protected override void Update()
    {
        if (Host.Input.GetKeyDown(KeyCode.P))
        {
            Toggle();
        }
    }

    private void Resume() => SetPaused(false);
}
