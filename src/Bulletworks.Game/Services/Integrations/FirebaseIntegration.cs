namespace Bulletworks.Game.Services.Integrations;

/// <summary>
/// The gate in front of one configuration's Firebase service (<see cref="AnalyticsServiceSet.FirebaseIntegration"/>).
/// The service needs a readiness check before it takes events; the check starts when the gate is first asked for
/// and finishes on a worker thread. Until then events wait in <c>queuedEvents</c>. The queue and the
/// <c>integrationChecked</c> flag are guarded by one lock, held both by <see cref="SendEvent(FirebaseEvent)"/> and by <see cref="OnIntegrationChecked"/>, so every event is either queued
/// before the flag flips (and flushed with the queue, in order) or sent directly after it: never lost, never twice.
/// </summary>
public sealed class FirebaseIntegration
{
    private readonly AnalyticsServices owner;
    private readonly object eventsLock = new();
    // Firebase events of their own and the game's events, both delivered in the order they came.
    private readonly List<object> queuedEvents = [];
    private readonly TaskCompletionSource checkedSource = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool integrationChecked;
    private bool discarded;

    internal FirebaseIntegration(AnalyticsServices owner)
    {
        this.owner = owner;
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

    public void SendEvent(FirebaseEvent e) => Send(e);

    /// <summary>A sent game event's Firebase part: delivered now, or when the gate opens.</summary>
    internal void SendEvent(AnalyticsEvent e) => Send(e);

    private static void Deliver(object e)
    {
        if (e is AnalyticsEvent game)
        {
            game.DeliverToFirebase();
        }
        else
        {
            ((FirebaseEvent)e).Send();
        }
    }

    private void Send(object e)
    {
        lock (eventsLock)
        {
            if (!discarded)
            {
                if (integrationChecked)
                {
                    Deliver(e);
                }
                else
                {
                    queuedEvents.Add(e);
                }

                return;
            }
        }

        // The services were configured anew while this caller held the old gate: the new gate takes the event.
        var next = owner.Firebase();
        if (e is AnalyticsEvent game)
        {
            next.SendEvent(game);
        }
        else
        {
            next.SendEvent((FirebaseEvent)e);
        }
    }

    /// <summary>The readiness check has finished, whatever its outcome: flushes the queue in order.</summary>
    public void OnIntegrationChecked()
    {
        lock (eventsLock)
        {
            integrationChecked = true;
            foreach (var queued in queuedEvents)
            {
                Deliver(queued);
            }

            queuedEvents.Clear();
        }

        checkedSource.TrySetResult();
    }

    /// <summary>Drops the queue and hands later events to the gate of the services configured next.</summary>
    internal void Discard()
    {
        lock (eventsLock)
        {
            discarded = true;
            queuedEvents.Clear();
        }
    }

    internal void StartCheck(Func<Task>? check)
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
