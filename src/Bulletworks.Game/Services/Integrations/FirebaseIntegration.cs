namespace Bulletworks.Game.Services.Integrations;

/// <summary>
/// The process-wide gate in front of the Firebase service. The service needs a readiness check before it takes
/// events; the check starts when the instance is first asked for and finishes on a worker thread. Until then
/// events wait in <c>queuedEvents</c>. The queue and the <c>integrationChecked</c> flag are guarded by one lock,
/// held both by <see cref="SendEvent"/> and by <see cref="OnIntegrationChecked"/>, so every event is either queued
/// before the flag flips (and flushed with the queue, in order) or sent directly after it: never lost, never twice.
/// </summary>
public sealed class FirebaseIntegration
{
    private static readonly object InstanceGate = new();
    private static FirebaseIntegration? instance;

    private readonly object eventsLock = new();
    private readonly List<FirebaseEvent> queuedEvents = [];
    private readonly TaskCompletionSource checkedSource = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool integrationChecked;
    private bool discarded;

    private FirebaseIntegration()
    {
    }

    /// <summary>Completes once the readiness check has finished and the queue has been flushed.</summary>
    public Task Checked => checkedSource.Task;

    public bool IsIntegrationChecked
    {
        get
        {
            lock (eventsLock)
            {
                return integrationChecked;
            }
        }
    }

    public int QueuedCount
    {
        get
        {
            lock (eventsLock)
            {
                return queuedEvents.Count;
            }
        }
    }

    /// <summary>The instance, created on first use; creating it starts the readiness check.</summary>
    public static FirebaseIntegration GetInstance()
    {
        var current = Volatile.Read(ref instance);
        if (current != null)
        {
            return current;
        }

        lock (InstanceGate)
        {
            if (instance == null)
            {
                var made = new FirebaseIntegration();
                Volatile.Write(ref instance, made);
                made.StartCheck(AnalyticsServices.Current.ReadinessCheck);
            }

            return instance;
        }
    }

    public void SendEvent(FirebaseEvent e)
    {
        lock (eventsLock)
        {
            if (!discarded)
            {
                if (integrationChecked)
                {
                    e.Send();
                }
                else
                {
                    queuedEvents.Add(e);
                }

                return;
            }
        }

        // The services were configured anew while this caller held the old gate: the new gate takes the event.
        GetInstance().SendEvent(e);
    }

    /// <summary>The readiness check has finished, whatever its outcome: flushes the queue in order.</summary>
    public void OnIntegrationChecked()
    {
        lock (eventsLock)
        {
            integrationChecked = true;
            foreach (var queued in queuedEvents)
            {
                queued.Send();
            }

            queuedEvents.Clear();
        }

        checkedSource.TrySetResult();
    }

    /// <summary>Drops the instance so the next <see cref="GetInstance"/> starts afresh (the services were reconfigured).</summary>
    internal static void Discard()
    {
        FirebaseIntegration? old;
        lock (InstanceGate)
        {
            old = instance;
            Volatile.Write(ref instance, null);
        }

        if (old == null)
        {
            return;
        }

        lock (old.eventsLock)
        {
            old.discarded = true;
            old.queuedEvents.Clear();
        }
    }

    private void StartCheck(Func<Task>? check)
    {
        if (check == null)
        {
            OnIntegrationChecked();
            return;
        }

        Task.Run(async () =>
        {
            try
            {
                await check().ConfigureAwait(false);
            }
            catch (Exception)
            {
                // The outcome is not examined: a failed check still opens the gate.
            }

            OnIntegrationChecked();
        });
    }
}
