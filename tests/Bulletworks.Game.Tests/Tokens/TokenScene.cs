/*
 * Builds a small headless game around the token manager and one ad slot for tests to drive. The
 * constructor registers the services, loads the scene, whose callback fills Currencies, Tokens and
 * Slot, and steps two frames before it returns. Restart ends the host and builds a new instance,
 * so a caller has to keep the returned one and drop the old. Close and BuildSlot are static and
 * work without an instance.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Timing;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save;
using Bulletworks.Game.Services;
using Bulletworks.Game.Services.Ads;
using Bulletworks.Game.Services.Recording;
using Bulletworks.Game.Tests.Currencies;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Tests.Tokens;

/// <summary>
/// A main-scene fragment for tokens: currencies, the ad manager over a headless video service (with a key only
/// when asked), the token manager, the save manager and one <see cref="AdSlot"/> with every part; restartable
/// over the same data folder and clock.
/// </summary>
internal sealed class TokenScene : IDisposable
{
    /// <summary>
    /// Restart passes all three arguments on. Left out, they give a new clock and a temporary
    /// folder with a unique name, so tests running side by side do not share a save.
    /// </summary>
    public TokenScene(bool withVideoKey = true, string? dataFolder = null, ManualClock? clock = null)
    {
        WithVideoKey = withVideoKey;
        Clock = clock ?? new ManualClock();
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), $"bw-tokens-{Guid.NewGuid():N}");
        Host = new GameHost(HostOptions.Headless(DataFolder, clock: Clock));
        Video = new HeadlessVideoService(Host.Log);
        // The video service, the key setting and the analytics are put in place before LoadScene,
        // so that they are there when the components wake.
        Host.Services.Set<IRewardedVideoService>(Video);
        var key = withVideoKey ? Guid.NewGuid().ToString("N")[..8] : null;
        // The lambda stands in for the environment, so a variable set on the machine has no
        // influence; without a key it answers null, as an unset variable would.
        Host.Services.Set(new AdKeySetting(name => name == AdKeySetting.EnvironmentVariable ? key : null));
        Analytics = AnalyticsServices.GetInstance(Host).Reset(Host.Log);
        Host.Scenes.Register(0, "Tokens", scene =>
        {
            var game = scene.CreateEntity("Game");
            Currencies = game.AddComponent(new CurrencyManager { startValues = EconomyScene.StartValues });
            var ads = game.AddComponent<AdManager>();
            // The references are set before the component is added, so it has them from its first
            // moment in the scene.
            Tokens = game.AddComponent(new TokenManager { currencies = Currencies, adManager = ads });
            scene.CreateEntity("Save").AddComponent<SaveManager>();
            var canvas = scene.CreateEntity("Canvas");
            canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(1080, 1920) });
            Slot = BuildSlot(canvas, "Slot");
        });
        Host.Scenes.LoadScene(0);
        Host.StepFrames(2);
    }

    public bool WithVideoKey { get; }

    public ManualClock Clock { get; }

    public string DataFolder { get; }

    public GameHost Host { get; }

    public HeadlessVideoService Video { get; }

    public AnalyticsRecorder Analytics { get; }

    /// <summary>
    /// Filled by the scene callback while the constructor runs LoadScene; null! covers the time
    /// before that.
    /// </summary>
    public CurrencyManager Currencies { get; private set; } = null!;

    public TokenManager Tokens { get; private set; } = null!;

    public AdSlot Slot { get; private set; } = null!;

    public double OwnTokens => Currencies.GetCurrency("token");

    public int AdStarts => Analytics.AppsFlyer.Count(r => r.Name == "ad_start");

    /// <summary>Leaves the player exactly <paramref name="n"/> tokens.</summary>
    public void SetTokens(double n)
    {
        // Pays off the whole balance and then adds n, both as real currency changes, so listeners
        // react as they do in play. For zero or less the balance stays empty and Add is not
        // called.
        Currencies.Pay("token", OwnTokens, "test");
        if (n > 0)
        {
            Currencies.Add("token", n, "test");
        }
    }

    /// <summary>Presses the slot's buy button (only an interactable one takes the press).</summary>
    public bool Push() => Slot.buyButton!.Press();

    public TokenScene Restart()
    {
        // Quitting comes first so that the state reaches the data folder. Dispose of this class is
        // not used here, as it would delete the folder that the new scene loads from.
        Host.Quit();
        Host.Dispose();
        return new TokenScene(WithVideoKey, DataFolder, Clock);
    }

    public void Dispose() => Close(Host, DataFolder);

    /// <summary>Ends a fragment's host, its analytics and its data folder.</summary>
    public static void Close(GameHost host, string dataFolder)
    {
        // The analytics are released before their host, and the folder goes last, once the host
        // has let go of its files.
        AnalyticsServices.GetInstance(host).Dispose();
        host.Dispose();
        try
        {
            // A folder still in use or already gone raises an IOException, which is swallowed so
            // that cleaning up does not fail a finished test; other exceptions still come through.
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>An <see cref="AdSlot"/> with every part: buy button, "2/5" count, bar, token and video marks.</summary>
    public static AdSlot BuildSlot(Entity parent, string name)
    {
        var scene = parent.Scene;
        var root = scene.CreateEntity(name, parent);
        root.AddComponent<RectTransform>();
        var buy = scene.CreateEntity("Buy", root);
        buy.AddComponent<RectTransform>();
        var button = buy.AddComponent(new Button { TargetGraphic = buy.AddComponent<Image>() });
        var price = scene.CreateEntity("Price", root);
        price.AddComponent<RectTransform>();
        var bar = scene.CreateEntity("Bar", root);
        bar.AddComponent<RectTransform>();
        // Added last, when its parts exist. The slot has no spot or price yet, so SetupSlot has to
        // be called before a push can do anything.
        return root.AddComponent(new AdSlot
        {
            buyButton = button,
            priceText = price.AddComponent<Label>(),
            slider = bar.AddComponent<Slider>(),
            tokenImage = scene.CreateEntity("TokenMark", buy),
            adImage = scene.CreateEntity("VideoMark", buy),
        });
    }
}
