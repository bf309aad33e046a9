using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Pooling;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves;
using Bulletworks.Game.Waves.Building;

namespace Bulletworks.Bench;

/// <summary>
/// The waves on a headless host over the shipped content, for the wave benchmarks: the game manager, a meter
/// whose damage per minute is set, the waves with their windows, a defence line, and a gunner that shoots the
/// first live enemy the way a soldier does (through its damage operation, without allocating).
/// </summary>
internal sealed class WavesScene : IDisposable
{
    public WavesScene(double killSeconds)
    {
        Host = new GameHost(HostOptions.Headless());
        var library = ContentLibrary.Install(Host);
        Host.Scenes.Register(0, "Waves", scene =>
        {
            var camera = scene.CreateEntity("Main Camera");
            camera.Transform.Position = new Vector3(0f, 14f, -12f);
            camera.Transform.LookAt(new Vector3(0f, 0f, 8f));
            camera.AddComponent(new Camera());
            var game = scene.CreateEntity("Game");
            game.AddComponent(new Settings { settingsData = library.Table("settings") });
            game.AddComponent(new BoostManager { boostsTable = library.Table("boosts") });
            game.AddComponent(new CurrencyManager { startValues = library.Table("start_values") });
            game.AddComponent<MainMenuManager>();
            Meter = game.AddComponent<BenchDpm>();
            var canvas = scene.CreateEntity("Canvas");
            canvas.AddComponent(new Canvas());
            var pooler = scene.CreateEntity("Pool").AddComponent<ObjectPooler>();
            WavesBuilder.BuildDefenceLine(scene.CreateEntity("DefenceLine"), new Vector3(0f, 1f, 0f), new Vector3(80f, 2f, 1f));
            var layout = new WaveLayout(new Vector2(0f, 20f), new Vector2(4f, 2f), -Vector3.UnitZ, SpawnFollowsCamera: false);
            Parts = WavesBuilder.BuildWaveParts(new WaveSceneInputs(game, canvas, library, pooler, layout));
            Gunner = scene.CreateEntity("Gunner").AddComponent(new BenchGunner { waves = Parts.Enemies, killSeconds = (float)killSeconds });
        });
        Host.Scenes.LoadScene(0);
        Host.StepFrames(2);
    }

    public GameHost Host { get; }

    public WaveParts Parts { get; private set; } = null!;

    public BenchDpm Meter { get; private set; } = null!;

    public BenchGunner Gunner { get; private set; } = null!;

    public Enemies Waves => Parts.Enemies;

    /// <summary>Puts the controller at <paramref name="wave"/> with the whole wave and its boss (in a boss wave) on the battlefield.</summary>
    public void StartWave(int wave)
    {
        Waves.MultiKill();
        Host.StepFrames(150);
        Waves.currentWave = wave;
        Waves.isBossWave = wave % Waves.bossApear == 0;
        Waves.bossSpawned = false;
        Waves.enemiesToSpawn = Waves.GetCurrentWaveEnemiesCount();
        Waves.ClearWave();
        if (Waves.BossOwed)
        {
            Waves.SpawnBoss();
        }

        Host.StepFrames(2);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A damage-per-minute meter with a set value.</summary>
    internal sealed class BenchDpm : Component, IDamagePerMinute
    {
        public double value;

        public double currentDPM => value;

        public void Prestige() => value = 0;
    }

    /// <summary>Shoots the first live enemy every frame so that it falls in <see cref="killSeconds"/>, or not at all when 0.</summary>
    internal sealed class BenchGunner : Component
    {
        public Enemies? waves;

        public float killSeconds;

        protected override void Update()
        {
            if (waves == null || killSeconds <= 0 || waves.enemies.Count == 0)
            {
                return;
            }

            var target = waves.enemies[0].GetComponent<OptimizeEnemy>();
            if (target != null)
            {
                target.GetDamage(target.maxHealth * Time.DeltaTime / killSeconds, false);
                waves.UpdateProgressBar();
            }
        }
    }
}
