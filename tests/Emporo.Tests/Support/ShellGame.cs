using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.UI;
using Emporo.Businesses;
using Emporo.Camera;
using Emporo.Rewards;
using Emporo.Shell.Building;

namespace Emporo.Tests.Support;

/// <summary>
/// The shop's real scene played headless (through <see cref="Support.ShopGame"/>), seen from its shell: the
/// reward pop-up, the menu, the options, the achievements, the crates, the camera rig and the fade.
/// </summary>
internal sealed class ShellGame : IDisposable
{
    public ShellGame(MemoryKeyValueStore? store = null)
    {
        Shop = new ShopGame(store: store).Started();
    }

    public ShopGame Shop { get; }

    public GameHost Host => Shop.Host;

    public MemoryKeyValueStore Store => Shop.Store;

    public ShellParts Parts => Host.Find<ShellParts>() ?? throw new InvalidOperationException("The scene has no shell.");

    public ShellBuilder.Shell Shell => Parts.Shell!;

    public ShellContent Content => Parts.Content!;

    public GameManager Game => Shop.Game;

    public RewardManager Rewards => Shell.Rewards;

    public CameraController CameraRig => CameraController.GetInstance(Host)!;

    public Bulletworks.Engine.Rendering.Camera Camera => CameraRig.Camera_ToUse!;

    public double CashAmount
    {
        get => Shop.Cash.Amount;
        set => Shop.Cash.Amount = value;
    }

    public double GemAmount
    {
        get => Shop.Gems.Amount;
        set => Shop.Gems.Amount = value;
    }

    /// <summary>The reward pop-up is on screen.</summary>
    public bool PopUpShown => Rewards.RewardPanelMain!.Alpha > 0f;

    public string RewardValueText => Rewards.RewardValueText!.Text;

    public void Step(double seconds) => Host.Step(seconds);

    public bool Press(Button? button) => button != null && Host.Events.Click(button.Entity);

    public bool Collect() => Press(Rewards.CollectButton);

    /// <summary>Quits (the game saves) and starts again on the same store at once.</summary>
    public void Restart() => Shop.Restart(TimeSpan.Zero);

    /// <summary>Lets the start of the scene pass: the fade, the welcome step and the daily check.</summary>
    public ShellGame Settled()
    {
        Step(8);
        return this;
    }

    public void Dispose() => Shop.Dispose();
}
