using Bulletworks.Engine.Audio;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Audio.Building;

/// <summary>
/// The battle's sound player, with its music source on the mixer's "Music" group, listening to the waves, the
/// currencies, every shooter and the windows that open with a sound. Built only where sound is made (a host
/// with a window, or one whose <see cref="SoundOptions"/> ask for it): a headless game has no player at all.
/// </summary>
internal static class AudioBuilder
{
    public static BattleSoundPlayer? Build(MainSceneContext ctx, Enemies enemies, IEnumerable<PanelToggle?> rewardWindows, PanelToggle? shop)
    {
        var host = ctx.Scene.World.Host;
        if (host.IsHeadless && host.Services.Get<SoundOptions>() is not { Enabled: true })
        {
            return null;
        }

        var holder = ctx.Scene.CreateEntity("BattleSounds", ctx.GameManager);
        var music = ctx.Scene.CreateEntity("Music", holder).AddComponent(new AudioSource { OutputAudioMixerGroup = host.Audio.Mixer.FindGroup("Music") });
        var player = new BattleSoundPlayer { enemies = enemies, currencies = ctx.Currencies, musicSource = music, shopWindow = shop };
        if (ctx.GameManager.GetComponentInChildren<ShootingParticles>(includeInactive: true) is { } shots)
        {
            player.shooters.Add(shots);
        }

        player.rewardWindows.AddRange(rewardWindows.OfType<PanelToggle>());
        return holder.AddComponent(player);
    }
}
