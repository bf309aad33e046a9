using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Audio;

/// <summary>
/// Plays the battle's sounds: the music track on a looping source through the mixer's "Music" group, and every
/// effect once through its "SFX" group when the part of the game it belongs to reports it (a projectile leaves
/// a muzzle or lands, an enemy falls, a boss arrives, a wave is won, a purchase is paid or refused, a reward or
/// the shop opens, a button is pressed). Each effect has its own voice limit and a little random pitch, so a
/// frame with a hundred shots plays a few and never clips. The pitch draws come from the player's own random
/// numbers, never the game's, so sound cannot change how a game plays.
/// </summary>
public sealed partial class BattleSoundPlayer : Component
{
    /// <summary>Set in the scene.</summary>
    public Enemies? enemies;

    public CurrencyManager? currencies;

    public List<ShootingParticles> shooters = [];

    /// <summary>Windows whose opening plays a sound: reward windows (a reward card) and the shop.</summary>
    public List<PanelToggle> rewardWindows = [];

    public PanelToggle? shopWindow;

    public AudioSource? musicSource;

    private readonly Dictionary<BattleSound, EffectVoices> effects = [];
    private readonly Random pitchRandom = new(7);
    private AudioMixerGroup? effectsGroup;

    /// <summary>Effects started since the player began (dropped copies not counted).</summary>
    public long Played { get; private set; }

    /// <summary>Copies of <paramref name="sound"/> sounding now.</summary>
    public int Sounding(BattleSound sound) => effects.TryGetValue(sound, out var v) ? v.Sounding(Time.UnscaledTotalTime) : 0;

    /// <summary>How many copies of <paramref name="sound"/> may sound at once.</summary>
    public int VoiceLimit(BattleSound sound) => effects.TryGetValue(sound, out var v) ? v.Limit : 0;

    /// <summary>Plays the effect once, unless all its voices sound; true when it started.</summary>
    public bool Play(BattleSound sound)
    {
        if (!effects.TryGetValue(sound, out var voices))
        {
            return false;
        }

        var pitch = 1f + (((float)pitchRandom.NextDouble() * 2f) - 1f) * voices.PitchSpread;
        if (!voices.TryTake(Time.UnscaledTotalTime, pitch))
        {
            return false;
        }

        Host.Audio.PlayClip(voices.Clip, voices.Volume, pitch, effectsGroup);
        Played++;
        return true;
    }

    protected override void Awake()
    {
        effectsGroup = Host.Audio.Mixer.FindGroup("SFX");
        Add(BattleSound.SoldierShot, BattleSounds.SoldierShot, 0.35f, 6, 0.12f);
        Add(BattleSound.CannonShot, BattleSounds.CannonShot, 0.7f, 3, 0.06f);
        Add(BattleSound.Hit, BattleSounds.Hit, 0.3f, 5, 0.15f);
        Add(BattleSound.KillGold, BattleSounds.KillGold, 0.35f, 4, 0.05f);
        Add(BattleSound.BossArrival, BattleSounds.BossArrival, 0.9f, 1, 0f);
        Add(BattleSound.BossDefeat, BattleSounds.BossDefeat, 0.8f, 1, 0f);
        Add(BattleSound.WaveCleared, BattleSounds.WaveCleared, 0.6f, 1, 0f);
        Add(BattleSound.Purchase, BattleSounds.Purchase, 0.6f, 2, 0.04f);
        Add(BattleSound.Refused, BattleSounds.Refused, 0.5f, 1, 0f);
        Add(BattleSound.RewardCard, BattleSounds.RewardCard, 0.6f, 2, 0.03f);
        Add(BattleSound.ShopOpen, BattleSounds.ShopOpen, 0.6f, 1, 0f);
        Add(BattleSound.ButtonPress, BattleSounds.ButtonPress, 0.5f, 2, 0.05f);
    }

    protected override void Start()
    {
        if (musicSource != null)
        {
            musicSource.Clip = BattleSounds.BattleMusic;
            musicSource.Loop = true;
            musicSource.Play();
        }
    }

    private void Add(BattleSound sound, AudioClip clip, float volume, int limit, float pitchSpread) =>
        effects[sound] = new EffectVoices(clip, volume, limit, pitchSpread);
}
