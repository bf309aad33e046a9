using Bulletworks.Engine.Audio;

namespace Bulletworks.Game.Audio;

/// <summary>
/// The defence game's sounds, made by code: a battle track and the clips of shots, hits, kills, bosses, waves,
/// purchases, rewards, the shop and buttons. Every clip carries its own samples (nothing is loaded from files)
/// and is made only when the desktop first plays it; the same clip always sounds the same.
/// </summary>
public static partial class BattleSounds
{
    public const float TrackSeconds = 25.6f;

    public static AudioClip SoldierShot { get; } = new("Soldier Shot", 0.12f, "Bulletworks/Sfx/soldier-shot", rate => Render(rate, 0.12f, 101, SoldierShotAt));

    public static AudioClip CannonShot { get; } = new("Cannon Shot", 0.4f, "Bulletworks/Sfx/cannon-shot", rate => Render(rate, 0.4f, 102, CannonShotAt));

    public static AudioClip Hit { get; } = new("Hit", 0.16f, "Bulletworks/Sfx/hit", rate => Render(rate, 0.16f, 103, HitAt));

    public static AudioClip KillGold { get; } = new("Gold", 0.3f, "Bulletworks/Sfx/gold", rate => Notes(rate, 0.3f, [(0f, 88), (0.06f, 95)], 14f, Bell));

    public static AudioClip BossArrival { get; } = new("Boss Arrives", 1.4f, "Bulletworks/Sfx/boss-arrives", rate => Render(rate, 1.4f, 104, BossArrivalAt));

    public static AudioClip BossDefeat { get; } = new("Boss Beaten", 1.1f, "Bulletworks/Sfx/boss-beaten", rate => Notes(rate, 1.1f, [(0f, 67), (0.1f, 71), (0.2f, 74), (0.3f, 79), (0.45f, 83)], 3.5f, Brass));

    public static AudioClip WaveCleared { get; } = new("Wave Cleared", 0.8f, "Bulletworks/Sfx/wave-cleared", rate => Notes(rate, 0.8f, [(0f, 72), (0.12f, 76), (0.24f, 79)], 4.5f, Brass));

    public static AudioClip Purchase { get; } = new("Purchase", 0.35f, "Bulletworks/Sfx/purchase", rate => Notes(rate, 0.35f, [(0f, 84), (0.05f, 91)], 10f, Bell));

    public static AudioClip Refused { get; } = new("Refused", 0.3f, "Bulletworks/Sfx/refused", rate => Notes(rate, 0.3f, [(0f, 50), (0.12f, 46)], 9f, Buzz));

    public static AudioClip RewardCard { get; } = new("Reward Card", 0.5f, "Bulletworks/Sfx/reward-card", rate => Notes(rate, 0.5f, [(0f, 84), (0.05f, 88), (0.1f, 91), (0.15f, 96)], 8f, Bell));

    public static AudioClip ShopOpen { get; } = new("Shop", 0.5f, "Bulletworks/Sfx/shop", rate => Notes(rate, 0.5f, [(0f, 79), (0.09f, 84)], 6f, Bell));

    public static AudioClip ButtonPress { get; } = new("Button", 0.07f, "Bulletworks/Sfx/button", rate => Render(rate, 0.07f, 105, ButtonAt));

    /// <summary>A driving minor-key loop: a pulsing bass, a square-wave riff and a noise snare on the off-beats.</summary>
    public static AudioClip BattleMusic { get; } = new("Battle", TrackSeconds, "Bulletworks/Music/battle", RenderTrack);

    /// <summary>The frequency of a MIDI note (69 is A4, 440 Hz).</summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
