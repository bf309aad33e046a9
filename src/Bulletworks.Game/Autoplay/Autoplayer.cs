using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Autoplay;

/// <summary>
/// A steady player for headless runs. It lives on its own entity that survives scene loads, finds the game
/// again after every load of the main scene (a prestige reloads it), and a few times per simulated second looks
/// at the game and acts through the operations the game's buttons call: it collects wave rewards, closes the
/// prestige window, unlocks factories and soldiers and buys the upgrades that raise the damage per minute most
/// for their price, keeping bullet supply in step with what the soldiers fire. It never does what a player
/// cannot. Its own choices and the game's random sources are seeded from <see cref="AutoplayOptions.Seed"/>, so
/// the same seed plays the same game.
/// </summary>
public sealed partial class Autoplayer : Component
{
    private Random random = new(1);
    private double startTime = double.NaN;
    private double nextThink;

    public AutoplayOptions Options { get; private set; } = new();

    public AutoplayStats Stats { get; } = new();

    public AutoplayTimeline Timeline { get; private set; } = new(10);

    /// <summary>Simulated seconds since the autoplayer was attached.</summary>
    public double Seconds => double.IsNaN(startTime) ? 0 : Time.UnscaledTotalTime - startTime;

    /// <summary>
    /// Puts an autoplayer into <paramref name="host"/>: on an entity of the persistent scene, so it plays on across
    /// scene loads. Attach it before or after the main scene loads; it starts acting once that scene is there.
    /// </summary>
    public static Autoplayer Attach(GameHost host, AutoplayOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        var entity = host.World.PersistentScene.CreateEntity("Autoplayer");
        var player = new Autoplayer
        {
            Options = options,
            random = new Random(options.Seed),
            Timeline = new AutoplayTimeline(options.SampleSeconds),
        };
        if (options.Player == AutoplayProfile.Newcomer)
        {
            player.newcomer = new NewcomerPlayer(player, new Random(options.Seed));
        }

        entity.AddComponent(player);
        return player;
    }

    protected override void Awake()
    {
        startTime = Time.UnscaledTotalTime;
        Host.Scenes.SceneLoaded.Add(OnSceneLoaded);
    }

    protected override void OnDestroy() => Host.Scenes.SceneLoaded.Remove(OnSceneLoaded);

    protected override void Update()
    {
        var now = Seconds;
        if (!Bind())
        {
            return;
        }

        Observe(now);
        if (FollowTutorial(now) || now < nextThink)
        {
            return;
        }

        // A player's pace: about one look per ThinkSeconds, never at a fixed beat.
        nextThink = now + (Options.ThinkSeconds * (0.7 + (0.6 * random.NextDouble())));
        Think(now);
    }

    /// <summary>
    /// One look at the game: spend tokens, collect what waits, spend gold and parts, then tokens in the shop, and
    /// keep the cannon firing.
    /// </summary>
    private void Think(double now)
    {
        if (newcomer != null)
        {
            newcomer.Think(now);
            return;
        }

        SpendTokens();
        ClosePrestigeWindow();
        CollectWaveRewards();
        Spend(now);
        UseShop(now);
        UseCannon();
    }
}
