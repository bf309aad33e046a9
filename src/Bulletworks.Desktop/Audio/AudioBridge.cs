using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Hosting;
using Raylib_cs;

namespace Bulletworks.Desktop.Audio;

/// <summary>
/// Plays the host's audio model through Raylib. Each frame it drains <see cref="AudioSystem"/>'s requests into
/// voices (one Raylib sound alias each), then keeps every voice in step with the engine: volume and pitch
/// from the source and mixer, pause from the source and the listener, and a source's clip voice restarts or
/// stops as the engine's playback state says. Without an audio device it logs once and stays silent.
/// </summary>
internal sealed partial class AudioBridge : IDisposable
{
    private readonly bool deviceReady;
    private bool listenerPaused;
    private float masterVolume = -1f;
    private bool disposed;

    public AudioBridge(GameHost host)
    {
        Host = host;
        if (!AudioOutput.Present())
        {
            // Opening the device anyway would only fill the terminal with the sound library's complaints.
            host.Log.Warning("Audio: no sound device or sound server was found; the game runs silent.");
            return;
        }

        try
        {
            Raylib.InitAudioDevice();
            deviceReady = Raylib.IsAudioDeviceReady();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            host.Log.Warning($"Audio: the sound library could not be loaded ({ex.Message}); the game runs silent.");
            return;
        }

        if (!deviceReady)
        {
            host.Log.Warning("Audio: no audio device could be opened; the game runs silent.");
        }
    }

    public GameHost Host { get; }

    /// <summary>Called once per frame after the host's frame.</summary>
    public void Update()
    {
        var audio = Host.Audio;
        if (!deviceReady || disposed)
        {
            // Nothing can play; dropping the requests keeps the ring from holding stale sounds.
            audio.ClearRequests();
            return;
        }

        try
        {
            if (audio.Listener.Volume != masterVolume)
            {
                masterVolume = audio.Listener.Volume;
                Raylib.SetMasterVolume(masterVolume);
            }

            while (audio.TryDequeue(out var request))
            {
                Apply(request);
            }

            listenerPaused = audio.Listener.Paused;
            UpdateVoices();
        }
        catch (Exception ex)
        {
            // Sound is a nicety: a fault here is logged once and never reaches the frame loop.
            ReportOnce("update", $"Audio: playback failed ({ex.GetType().Name}: {ex.Message}); later sounds may be missing.");
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (!deviceReady)
        {
            return;
        }

        ReleaseAllVoices();
        UnloadClips();
        Raylib.CloseAudioDevice();
    }

    private void Apply(in SoundRequest request)
    {
        switch (request.Kind)
        {
            case SoundRequestKind.Play:
                StopVoices(request.Source, clipVoiceOnly: true);
                StartVoice(request, clipVoice: true);
                break;
            case SoundRequestKind.PlayOneShot:
                StartVoice(request, clipVoice: false);
                break;
            case SoundRequestKind.Stop:
                StopVoices(request.Source, clipVoiceOnly: false);
                break;
            case SoundRequestKind.Pause:
                HoldVoices(request.Source, held: true);
                break;
            case SoundRequestKind.Resume:
                HoldVoices(request.Source, held: false);
                break;
        }
    }
}
