using BenchmarkDotNet.Attributes;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Army;
using Bulletworks.Game.Audio;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Waves;

namespace Bulletworks.Bench;

/// <summary>
/// What the battle's sound costs the game in a frame: the steady battle of <see cref="ArmyBattleBenchmark"/> (six
/// soldiers shooting at twenty enemies, projectiles and hits cycling through their pools, bullets paid every
/// frame) with and without the sound player listening, the frame's sound requests drained as the desktop's audio
/// bridge drains them. <see cref="BusyFrame"/> adds a burst to each frame: a hundred projectiles leaving their
/// muzzles, a hundred landing and twenty enemies falling, the most a frame of a crowded battle reports. The
/// difference between the two settings is the sound's cost on the game's side (listening, voice limits, pitch
/// draws, queueing); mixing the voices is the audio library's work on its own thread.
/// </summary>
[MemoryDiagnoser]
public class BattleSoundBenchmark
{
    private const int BurstShots = 100;
    private const int BurstFalls = 20;

    private readonly ArmyBattleBenchmark battle = new();
    private GameHost host = null!;
    private ShootingParticles shots = null!;
    private Enemies enemies = null!;
    private EnemyFall fall;

    [Params(false, true)]
    public bool Sound { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        battle.Setup();
        host = battle.Host;
        shots = host.Find<ShootingParticles>()!;
        enemies = host.Find<Enemies>()!;
        fall = new EnemyFall(enemies.enemies[0], EnemyKind.Regular, 10);
        if (Sound)
        {
            var player = new BattleSoundPlayer { enemies = enemies, currencies = host.Find<CurrencyManager>() };
            player.shooters.Add(shots);
            host.Scenes.ActiveScene.CreateEntity("BattleSounds", host.Find<CurrencyManager>()!.Entity).AddComponent(player);
            host.StepFrames(120);
            if (player.Played == 0)
            {
                throw new InvalidOperationException("The battle played no sound; the benchmark would measure nothing.");
            }
        }
    }

    [Benchmark]
    public void Frame()
    {
        host.Frame(1f / 60f);
        Drain();
    }

    [Benchmark]
    public void BusyFrame()
    {
        var log = host.Log;
        for (var i = 0; i < BurstShots; i++)
        {
            shots.launched.Invoke(i % 10 == 0, log);
            shots.exploded.Invoke(false, log);
        }

        for (var i = 0; i < BurstFalls; i++)
        {
            enemies.enemyFell.Invoke(fall, log);
        }

        host.Frame(1f / 60f);
        Drain();
    }

    [GlobalCleanup]
    public void Cleanup() => battle.Cleanup();

    private void Drain()
    {
        while (host.Audio.TryDequeue(out _))
        {
        }
    }
}
