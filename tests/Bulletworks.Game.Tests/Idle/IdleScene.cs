/*
 * Runs a headless host with just enough of the game to test idle earnings, and can restart it over
 * the same save folder. The constructor only registers the scene; Start loads it, and that is when
 * the currencies, tutorial, window and meter properties get their values, so a test must call
 * Start before reading them. The folder and the manual clock carry the state that outlives a host:
 * Restart quits the old host, moves the clock and hands both to a new instance. A test can also
 * call WriteIdleSave before Start to begin from a chosen figure and time.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Timing;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Idle;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Services;
using Bulletworks.Game.Services.Recording;
using Bulletworks.Game.Tests.Currencies;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Tests.Tokens;
using Bulletworks.Game.Tokens;
using Bulletworks.Game.Tutorial;

namespace Bulletworks.Game.Tests.Idle;

/// <summary>A tutorial whose completion a test sets.</summary>
internal sealed class TestTutorial : Component, ITutorialProgress
{
    /// <summary>
    /// The meter receives this object as its tutorial, so a test can flip the field while the scene
    /// runs.
    /// </summary>
    public bool completed = true;

    public bool IsTutorialCompleted => completed;
}

/// <summary>
/// The idle-earnings fragment of the main scene on a restartable host: parameters ("hp_to_gold_multiplier" 0.5
/// and the given "welcome_back_prices"), currencies, the token service, the damage-per-minute meter with a test
/// tutorial, and a welcome-back window with <see cref="Offers"/> multiplied offers.
/// </summary>
internal sealed class IdleScene : IDisposable
{
    public const int Offers = 2;

    public IdleScene(string prices = "[1, 3]", string? dataFolder = null, ManualClock? clock = null, bool tutorialCompleted = true)
    {
        Prices = prices;
        // A restarted scene passes in the clock of its predecessor, so time continues from there;
        // a fresh scene starts at a fixed moment, which keeps results repeatable.
        Clock = clock ?? new ManualClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        // A new GUID gives each fresh scene its own folder, so tests running side by side don't
        // read each other's saves.
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), $"bw-idle-{Guid.NewGuid():N}");
        Host = new GameHost(HostOptions.Headless(DataFolder, clock: Clock));
        Analytics = AnalyticsServices.GetInstance(Host).Reset(Host.Log);
        var settings = Tables.Make("settings", ["id", "value"], ["Text", "JSON"], ["hp_to_gold_multiplier", "0.5"], ["welcome_back_prices", prices]);
        // The callback runs when the scene is loaded, not here. It stores the new components in
        // this object's properties, so loading the scene again would replace them.
        Host.Scenes.Register(0, "Idle", scene =>
        {
            var game = scene.CreateEntity("Game");
            var parameters = game.AddComponent(new Settings { settingsData = settings });
            Currencies = game.AddComponent(new CurrencyManager { startValues = EconomyScene.StartValues });
            var ads = game.AddComponent<Bulletworks.Game.Services.Ads.AdManager>();
            game.AddComponent(new TokenManager { currencies = Currencies, adManager = ads });
            Tutorial = game.AddComponent(new TestTutorial { completed = tutorialCompleted });
            var canvas = scene.CreateEntity("Canvas");
            canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(1080, 1920) });
            // The window has to exist before the meter below, which takes a reference to it, and
            // its settings are filled in afterwards from the same parameters the meter uses.
            Window = BuildWindow(canvas);
            Window.settings = parameters;
            Meter = game.AddComponent(new DPMUpdater { welcomeBackWindow = Window, settings = parameters, currencies = Currencies, tutorial = Tutorial });
            scene.CreateEntity("Save").AddComponent<SaveManager>();
        });
    }

    public string Prices { get; }

    public ManualClock Clock { get; }

    public string DataFolder { get; }

    public GameHost Host { get; }

    public AnalyticsRecorder Analytics { get; }

    public CurrencyManager Currencies { get; private set; } = null!;

    public TestTutorial Tutorial { get; private set; } = null!;

    public DPMUpdater Meter { get; private set; } = null!;

    public WelcomeBackWindow Window { get; private set; } = null!;

    public double Gold => Currencies.GetCurrency("gold");

    /// <summary>Gold added with source "welcome_back" as the currency analytics saw it.</summary>
    public double[] IdlePayments => Analytics.Changes("gold", DPMUpdater.IdleSource);

    /// <summary>Writes a save holding only the idle record, as a game that closed with that figure would have.</summary>
    public void WriteIdleSave(double dpm, long lastSaveTime)
    {
        // The folder may not exist yet when a test writes its save before starting the host.
        Directory.CreateDirectory(DataFolder);
        var save = new SavedGame { datas = [new IdleData { dpm = dpm, lastSaveTime = lastSaveTime }] };
        File.WriteAllBytes(Path.Combine(DataFolder, SaveSystem.FileName), SaveWriter.Write(save));
    }

    /// <summary>
    /// Loads the scene and runs two frames, so components have begun their work before the test
    /// looks at them. Returns this instance so the call can be chained to the constructor.
    /// </summary>
    public IdleScene Start()
    {
        Host.Scenes.LoadScene(0);
        Host.StepFrames(2);
        return this;
    }

    public IdleData Saved() => (IdleData)Meter.OnBeforeSave();

    /// <summary>Quits (saving), lets <paramref name="away"/> seconds pass and starts again over the same folder.</summary>
    public IdleScene Restart(long away, bool? tutorialCompleted = null)
    {
        // Without an explicit value the tutorial state is carried over by hand, because the test
        // tutorial is rebuilt from a constructor argument.
        var completed = tutorialCompleted ?? Tutorial.completed;
        // Quitting comes first because it saves, and the clock moves only afterwards, so the save
        // carries the time of leaving and the new host sees the full gap. The folder is kept, and
        // the returned scene replaces this one, whose host is gone.
        Host.Quit();
        Host.Dispose();
        Clock.Advance(TimeSpan.FromSeconds(away));
        return new IdleScene(Prices, DataFolder, Clock, completed).Start();
    }

    public void Dispose() => TokenScene.Close(Host, DataFolder);

    private static WelcomeBackWindow BuildWindow(Entity canvas)
    {
        var holder = Rect(canvas, "WelcomeBack");
        var window = Rect(holder, "Window");
        window.AddComponent<PanelToggle>();
        // The window starts hidden, so a test that finds it shown knows that the game opened it.
        window.SetActive(false);
        var close = Rect(window, "Close").AddComponent<Button>();
        var w = holder.AddComponent(new WelcomeBackWindow { closeButton = close, amountCollectedText = Rect(window, "Amount").AddComponent<Label>() });
        // Both lists grow together, so the label and the advert slot at one index belong to the
        // same offer.
        for (var i = 0; i < Offers; i++)
        {
            w.amountMultipliedTexts.Add(Rect(window, $"Offer{i}").AddComponent<Label>());
            w.advertSlots.Add(TokenScene.BuildSlot(window, $"Slot{i}"));
        }

        return w;
    }

    private static Entity Rect(Entity parent, string name)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.AddComponent<RectTransform>();
        return e;
    }
}
