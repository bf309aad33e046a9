using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.UI;
using Emporo.Core;
using Emporo.Presentation;
using Emporo.Profile;
using Emporo.Scenes;

namespace Emporo.Tests.Support;

/// <summary>
/// A headless game with the shell over a game manager holding Cash and Gems, a camera and the shipped shell
/// content, in the "en-US" culture with a seeded random generator. <see cref="Restart"/> reloads the scene
/// on the same store, as a level-up or a new run of the program does.
/// </summary>
internal sealed class ShellGame : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public ShellGame(Action<ShellGame>? configure = null, IKeyValueStore? store = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Store = store ?? new MemoryKeyValueStore();
        Host = new GameHost(HostOptions.Headless(store: Store));
        Host.Services.Set(new Random(7));
        Configure = configure;
        Host.Scenes.Register(0, "Emporo", Build);
        Host.Scenes.LoadScene(0);
        Host.StepFrames(1);
    }

    public GameHost Host { get; }

    public IKeyValueStore Store { get; }

    public Action<ShellGame>? Configure { get; }

    public Currencys Cash { get; } = new() { Name = "Cash", Symbol = "£", Currency_SaveName = "Currency_Cash" };

    public Currencys Gems { get; } = new() { Name = "Gems", Symbol = "G", Currency_SaveName = "Currency_Gems" };

    public ShellContent Content { get; private set; } = null!;

    public ShellBuilder.Shell Shell { get; private set; } = null!;

    public GameManager Game { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public CameraController CameraRig { get; private set; } = null!;

    public RewardManager Rewards => Shell.Rewards;

    public double CashAmount
    {
        get => Game.CurrenciesNamed(Cash).First().Amount;
        set => Game.CurrenciesNamed(Cash).First().Amount = value;
    }

    public double GemAmount
    {
        get => Game.CurrenciesNamed(Gems).First().Amount;
        set => Game.CurrenciesNamed(Gems).First().Amount = value;
    }

    /// <summary>The reward pop-up is on screen.</summary>
    public bool PopUpShown => Rewards.RewardPanelMain!.Alpha > 0f;

    public string RewardValueText => Rewards.RewardValueText!.Text;

    public void Step(double seconds) => Host.Step(seconds);

    public bool Press(Button? button) => button != null && Host.Events.Click(button.Entity);

    public bool Collect() => Press(Rewards.CollectButton);

    /// <summary>Saves everything and loads the scene again from the store.</summary>
    public void Restart()
    {
        Game.Save();
        Host.Scenes.LoadScene(0);
        Host.StepFrames(1);
    }

    public void Dispose()
    {
        Host.Dispose();
        CultureInfo.CurrentCulture = culture;
    }

    private void Build(Scene scene)
    {
        var gameEntity = scene.CreateEntity("GameManager");
        Game = gameEntity.AddComponent<GameManager>();
        Game.Currency = [new GameCurrency { Name = Cash.Name, Symbol = Cash.Symbol }, new GameCurrency { Name = Gems.Name, Symbol = Gems.Symbol }];
        gameEntity.AddComponent(new AudioManager { audioMixer = Host.Audio.Mixer });

        var cameraEntity = scene.CreateEntity("Camera");
        cameraEntity.Transform.Position = new Vector3(5f, 10f, -8f);
        cameraEntity.Transform.LookAt(new Vector3(5f, 0f, 0f));
        Camera = cameraEntity.AddComponent(new Camera { Orthographic = true, OrthographicSize = 8f });
        CameraRig = cameraEntity.AddComponent(new CameraController { Camera_Profile = new CameraProfile(), Camera_ToUse = Camera });

        Content = new ShellContent(Cash, Gems);
        Shell = ShellBuilder.Build(scene, Content);
        Configure?.Invoke(this);
    }
}
