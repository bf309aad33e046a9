using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Pooling;
using Bulletworks.Game.Save;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Waves;

/// <summary>
/// The wave controller: which enemies walk onto the battlefield, how strong they are and when. A district is
/// played as <see cref="wavesAmount"/> waves; every "boss_appear"-th wave is a boss wave with a time limit; each
/// completed wave leaves a reward to collect later (<see cref="CollectWaveReward"/>); the last wave ends the
/// district with a prestige. Defeated wave enemies pay gold. The controller also places shop bosses and keeps the
/// wave part of the top panel up to date. Persistent: its record is a <see cref="Save.Records.WaveData"/>.
///
/// Parameters are read through <see cref="Settings.GetParam"/> at every use, so boosts apply at once; only
/// <see cref="bossApear"/> is read once, at creation, for the pool size.
/// </summary>
public sealed partial class Enemies : Storable
{
    /// <summary>Number of the wave in progress, counted from 1 within the district; 0 before its first wave.</summary>
    public int currentWave;

    /// <summary>Seconds left to beat the boss of the current boss wave.</summary>
    public float remainingTimeForBoss;

    /// <summary>Set in the scene.</summary>
    public Settings? settings;

    public ObjectPooler? objectPooler;

    /// <summary>The district table, one row per district in play order; set in the scene.</summary>
    public ContentDataTable? districts;

    /// <summary>One row per wave cycle, read by position ("multiplier"); set in the scene.</summary>
    public ContentDataTable? waveHPMultipliers;

    /// <summary>Templates of a regular enemy, a wave boss and a shop boss, each with an <see cref="OptimizeEnemy"/>; set in the scene.</summary>
    public EntityTemplate? enemyTemplate;

    public EntityTemplate? bossTemplate;

    public EntityTemplate? shopBossTemplate;

    /// <summary>Templates of the floating gold text and the floating critical-damage text; set in the scene.</summary>
    public EntityTemplate? moneyFloatingTextTemplate;

    public EntityTemplate? criticalFloatingTextTemplate;

    /// <summary>Centre of the spawn area (x: world x, y: world z), recomputed before every placement.</summary>
    public Vector2 spawnPoint;

    /// <summary>Half-widths of the spawn area along world x and world z; set in the scene.</summary>
    public Vector2 scatter = new(3f, 2f);

    /// <summary>World x of the spawn area and the least world z of its centre: the battlefield's layout, set in the scene.</summary>
    public float spawnX = 28f;

    public float spawnMinZ = 10f;

    /// <summary>
    /// Whether the spawn area's z follows the camera (the world z it sees at the bottom-right screen corner, never
    /// below <see cref="spawnMinZ"/>). A battlefield whose road runs along the camera's panning axis keeps it off.
    /// </summary>
    public bool spawnFollowsCamera = true;

    /// <summary>The way the enemies walk to the defence line (world, along the ground); set in the scene.</summary>
    public Vector3 walkDirection = -Vector3.UnitZ;

    /// <summary>Base spawn rate ("spawns_per_minute" at creation).</summary>
    public double spawnsPerMinute;

    /// <summary>Neighbours found up the hierarchy at creation (unless the scene set them).</summary>
    public MainMenuManager? mainMenuManager;

    public CurrencyManager? money;

    public IDamagePerMinute? dpm;

    public Rewards.Rewards? rewards;

    /// <summary>Boss-wave clock and spawn clock, seconds.</summary>
    public float timeSinceWaveStart;

    public float timeSinceLastSpawn;

    /// <summary>Id of the current district (the "id" column of <see cref="districts"/>).</summary>
    public string districtId = string.Empty;

    /// <summary>Every live enemy on the battlefield (wave enemies, the wave boss, shop bosses): the army's targets.</summary>
    public List<Entity> enemies { get; private set; } = [];

    /// <summary>The live enemies of the current wave, its boss included.</summary>
    public List<Entity> waveEnemies = [];

    /// <summary>Regular enemies of the current wave not yet spawned.</summary>
    public int enemiesToSpawn;

    /// <summary>The district's "boss_to_complete" and its number of waves.</summary>
    public int bossesToComplete;

    public int wavesAmount;

    /// <summary>Whether regular enemies show their marker arrow.</summary>
    public bool arrows;

    public bool isBossWave;

    public bool bossSpawned;

    /// <summary>"boss_appear" as read at creation.</summary>
    public int bossApear;

    /// <summary>The wave boss of the current or last boss wave, or none.</summary>
    public Entity? boss;

    /// <summary>Completed waves whose reward has not been collected yet, in completion order.</summary>
    public List<int> wavesRewardsToCollect = [];

    /// <summary>The source of spawn choices (runners, places); a scene or a test may seed it.</summary>
    public Random random = new();

    public override StorableType GetStorableType() => StorableType.ENEMIES;

    protected override void Awake()
    {
        base.Awake();
        CacheDelegates();
        if (settings == null)
        {
            return;
        }

        try
        {
            bossApear = BossAppear();
            var start = RequireSettings().GetParam("wave_start_count").ToInt32();
            var increase = RequireSettings().GetParam("wave_increase").ToInt32();
            spawnsPerMinute = RequireSettings().GetParam("spawns_per_minute").ToSingle();
            if (objectPooler != null && enemyTemplate != null)
            {
                objectPooler.CreatePool(enemyTemplate, (start + (increase * (bossApear - 1))) * 2);
            }

            // A fresh start until the save manager hands over the record (a scene without one keeps it).
            if (districts != null)
            {
                OnAfterLoad(null);
            }
        }
        catch (Exception ex) when (ex is ContentMissingException or FormatException or OverflowException)
        {
            Log.Error($"Enemies on '{Name}': the wave parameters cannot be read ({ex.Message}); no enemies will come.");
        }
    }

    protected override void Start()
    {
        // A controller without its parameters or districts (a scene fragment) keeps only its live lists.
        if (settings == null || districts == null || waveHPMultipliers == null)
        {
            Log.Warning($"Enemies on '{Name}' has no parameters, districts or wave multipliers; it sends no waves.");
            Enabled = false;
            return;
        }

        StartAlertPulse();
    }
}
