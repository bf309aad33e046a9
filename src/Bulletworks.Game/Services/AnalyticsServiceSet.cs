using Bulletworks.Engine.Diagnostics;
using Bulletworks.Game.Services.Integrations;
using Bulletworks.Game.Services.Local;
using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Services;

/// <summary>One configuration of the three local analytics services, their memory record and their files.</summary>
public sealed class AnalyticsServiceSet : IDisposable
{
    private readonly AnalyticsFileLog? files;
    private readonly AnalyticsServices owner;
    private readonly object firebaseGate = new();
    private FirebaseIntegration? firebaseIntegration;
    private bool firebaseDiscarded;
    private int warnedLog;

    internal AnalyticsServiceSet(AnalyticsServices owner, AnalyticsSetup setup)
    {
        this.owner = owner;
        Log = setup.Log;
        Enabled = setup.Enabled;
        ReadinessCheck = setup.ReadinessCheck;
        Recorder = new AnalyticsRecorder(setup.MemoryCapacity);
        if (setup.DataFolder != null)
        {
            files = new AnalyticsFileLog(Path.Combine(setup.DataFolder, AnalyticsFileLog.FolderName), setup.FileSizeLimit, Warn);
        }

        Firebase = new LocalFirebaseAnalytics(Recorder, files);
        AppsFlyer = new LocalAppsFlyer(Recorder, files);
        Facebook = new LocalFacebook(Recorder, files);
    }

    public AnalyticsRecorder Recorder { get; }

    /// <summary>False when analytics is switched off (<see cref="AnalyticsSetup.Enabled"/>).</summary>
    public bool Enabled { get; }

    public LocalFirebaseAnalytics Firebase { get; }

    public LocalAppsFlyer AppsFlyer { get; }

    public LocalFacebook Facebook { get; }

    public Log? Log { get; }

    /// <summary>The folder the files are written to; null when recording to memory only.</summary>
    public string? FilesFolder => files?.Folder;

    internal Func<Task>? ReadinessCheck { get; }

    /// <summary>The gate in front of the Firebase service, made when the first event is sent; making it starts the readiness check.</summary>
    public FirebaseIntegration FirebaseIntegration
    {
        get
        {
            var made = Volatile.Read(ref firebaseIntegration);
            if (made != null)
            {
                return made;
            }

            lock (firebaseGate)
            {
                if (firebaseIntegration == null)
                {
                    made = new FirebaseIntegration(owner);
                    if (firebaseDiscarded)
                    {
                        // Asked for by a sender that read these services just before they were replaced.
                        made.Discard();
                    }

                    Volatile.Write(ref firebaseIntegration, made);
                    made.StartCheck(ReadinessCheck);
                }

                return firebaseIntegration;
            }
        }
    }

    /// <summary>Waits until every line so far is written to the files; true when done within the timeout.</summary>
    public bool Flush(TimeSpan timeout) => files?.Flush(timeout) ?? true;

    public void Dispose() => files?.Dispose();

    /// <summary>Drops the events waiting for the readiness check (the services were configured anew).</summary>
    internal void DiscardFirebaseQueue()
    {
        FirebaseIntegration? made;
        lock (firebaseGate)
        {
            firebaseDiscarded = true;
            made = firebaseIntegration;
        }

        made?.Discard();
    }

    internal void ReportError(AnalyticsError error)
    {
        Recorder.Add(error);
        Write(LogLevel.Error, error.ToString());
    }

    private void Warn(string message) => Write(LogLevel.Warning, message);

    // Reports come from the game thread and from the file worker; the log must never throw back into either.
    private void Write(LogLevel level, string message)
    {
        try
        {
            Log?.Write(level, message);
        }
        catch (Exception ex)
        {
            // Reported once; a failing log is not worth more noise.
            if (Interlocked.Exchange(ref warnedLog, 1) == 0)
            {
                Console.Error.WriteLine($"Analytics could not log a message: {ex.Message}");
            }
        }
    }
}
