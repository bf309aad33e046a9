using BenchmarkDotNet.Attributes;
using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Army;
using Bulletworks.Game.Audio;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Waves;

namespace Bulletworks.Bench;

/// <summary>
/// What the battle's sound costs the game in a busy frame: the steady battle of <see cref="ArmyBattleBenchmark"/>
/// (six soldiers shooting at twenty enemies, projectiles and hits cycling through their pools, bullets paid every
/// frame) with and without the sound player listening, and with the frame's sound requests drained as the
/// desktop's audio bridge drains them. The difference of the two means is the sound's cost on the game's side
/// (listening, voice limits, pitch draws, queueing); mixing on the sound device is the audio library's.
/// </summary>
[MemoryDiagnoser]
public class BattleSoundBenchmark
{
    private readonly ArmyBattleBenchmark battle = new();
    private GameHost host = null!;

    [Params(false, true)]
    public bool Sound { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        battle.Setup();
        host = battle.Host;
        if (Sound)
        {
            var game = host.Find<CurrencyManager>()!.Entity;
            var player = new BattleSoundPlayer { enemies = host.Find<Enemies>(), currencies = host.Find<CurrencyManager>() };
            player.shooters.AddRange(host.FindAll<ShootingParticles>());
            host.Scenes.ActiveScene.CreateEntity("BattleSounds", game).AddComponent(player);
            host.StepFrames(60);
        }
    }

    [Benchmark]
    public void Frame()
    {
        host.Frame(1f / 60f);
        while (host.Audio.TryDequeue(out _))
        {
        }
    }

    [GlobalCleanup]
    public void Cleanup() => battle.Cleanup();

    /// <summary>Effects the player started in the frames measured so far (0 without sound).</summary>
    public long Played => host.Find<BattleSoundPlayer>()?.Played ?? 0;
}
