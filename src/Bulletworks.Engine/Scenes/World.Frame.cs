/*
 * Drives the per-frame hooks and carries out destruction. RunStarts comes before the updates,
 * because only started components are eligible for them, and EndFrame closes the frame. Destroy
 * marks its target at once, but during a frame it only queues the teardown, which EndFrame
 * performs before it enlists new components. Outside a frame, and for a scene unload, teardown
 * happens immediately. Both routes end in TearDownComponent, and destroyed components then leave
 * the shared list of all components in one sweep.
 */
using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Scenes;

public sealed partial class World
{
    /// <summary>Runs every enabled per-frame hook (after <see cref="RunStarts"/>).</summary>
    internal void RunUpdates(FrameProfiler? profiler) => updaters.Run(late: false, profiler);

    internal void RunLateUpdates(FrameProfiler? profiler = null) => lateUpdaters.Run(late: true, profiler);

    /// <summary>Between frames: tear down what was destroyed and enlist what was created.</summary>
    internal void EndFrame()
    {
        // Destroys go first, so a component created and destroyed within the same frame is already
        // marked and does not get enlisted below.
        ApplyDestroys();
        if (addedDuringFrame.Count > 0)
        {
            foreach (var c in addedDuringFrame)
            {
                if (!c.IsDestroyed)
                {
                    Enlist(c);
                }
            }

            addedDuringFrame.Clear();
        }

        if (removedSinceCompact)
        {
            all.RemoveAll(c => c.IsDestroyed);
            removedSinceCompact = false;
        }
    }

    internal void Destroy(Entity entity)
    {
        if (entity.IsDestroyed || entity.IsDestroyPending)
        {
            return;
        }

        // Marking the whole subtree now makes a later Destroy of any entity in it return early,
        // even while the teardown is still queued.
        foreach (var e in entity.SelfAndDescendants())
        {
            e.IsDestroyPending = true;
        }

        if (InFrame)
        {
            destroyQueue.Add(entity);
        }
        else
        {
            TearDown(entity);
            CompactNow();
        }
    }

    internal void Destroy(Component component)
    {
        if (component.IsDestroyed || component.IsDestroyPendingSelf)
        {
            return;
        }

        component.IsDestroyPendingSelf = true;
        if (InFrame)
        {
            componentDestroyQueue.Add(component);
        }
        else
        {
            TearDown(component);
            CompactNow();
        }
    }

    /// <summary>Destroys every root of a scene at once (scene unload).</summary>
    internal void TearDownScene(Scene scene)
    {
        // Iterates over a copy, since teardown detaches roots and its hooks may change the list.
        foreach (var root in scene.Roots.ToArray())
        {
            foreach (var e in root.SelfAndDescendants())
            {
                e.IsDestroyPending = true;
            }

            TearDown(root);
        }

        CompactNow();
    }

    /// <summary>Sends the pause hook to every awoken component on an active entity.</summary>
    internal void BroadcastPause(bool paused)
    {
        // The copy lets a hook create or destroy components; the IsDestroyed check then skips
        // those that an earlier hook destroyed.
        foreach (var c in all.ToArray())
        {
            if (c.Awoken && !c.IsDestroyed && c.Entity.ActiveInHierarchy)
            {
                c.CallPause(paused);
            }
        }
    }

    internal void BroadcastQuit()
    {
        foreach (var c in all.ToArray())
        {
            if (c.Awoken && !c.IsDestroyed && c.Entity.ActiveInHierarchy)
            {
                c.CallQuit();
            }
        }
    }

    internal void RunStarts()
    {
        if (startQueue.Count == 0)
        {
            return;
        }

        // Starts queued by these Starts (spawns) run in the next frame, like their updates.
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        foreach (var c in startBatch)
        {
            // Checked when the turn comes, because an earlier Start in the batch may have disabled
            // or destroyed this component.
            if (!c.Started && c.Enabled && !c.IsDestroyed && !c.IsDestroyPendingSelf && c.Entity.ActiveInHierarchy)
            {
                c.CallStart();
            }
        }

        startBatch.Clear();
    }

    private void ApplyDestroys()
    {
        if (destroyQueue.Count == 0 && componentDestroyQueue.Count == 0)
        {
            return;
        }

        // Teardown hooks may destroy more; keep going until nothing is pending.
        for (var guard = 0; guard < 16 && (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0); guard++)
        {
            // Each round copies and clears a queue before working on it, so destroys queued by
            // hooks land in a later round. After 16 rounds the remainder stays queued for the next
            // call.
            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in components)
            {
                TearDown(c);
            }

            var entities = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var e in entities)
            {
                TearDown(e);
            }
        }
    }

    private void TearDown(Entity root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        // Captured before any hook runs. It covers the root and everything above it, while
        // IsActiveBelow covers the entities between the root and each descendant.
        var wasActive = root.ActiveSelf && (root.Parent == null || root.Parent.ActiveInHierarchy);
        // Reversing puts descendants before their ancestors, and it buffers the walk, so hooks can
        // change the hierarchy meanwhile.
        foreach (var e in root.SelfAndDescendants().Reverse())
        {
            var active = wasActive && IsActiveBelow(root, e);
            foreach (var c in e.Components.ToArray())
            {
                TearDownComponent(c, active);
            }

            Host.Physics.OnEntityDestroyed(e);
            // Set only after the entity's component hooks have run, so they do not yet see it as
            // destroyed.
            e.IsDestroyed = true;
        }

        // Detaching comes last because the activity checks above follow the parent links.
        root.DetachForDestroy();
        removedSinceCompact = true;
    }

    private void TearDown(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        TearDownComponent(c, c.Entity.ActiveInHierarchy);
        c.Entity.RemoveComponent(c);
        removedSinceCompact = true;
    }

    private void TearDownComponent(Component c, bool active)
    {
        if (c.DestroyedSelf)
        {
            return;
        }

        // Disable is sent only to balance an earlier enable, and the destroy hook below only to a
        // component that has awoken.
        if (active && c.EnableCalled)
        {
            c.CallDisable();
        }

        if (c.Awoken)
        {
            c.CallDestroy();
        }

        // Cancelling after the hooks also drops timers and tweens that those hooks started for
        // this component.
        Host.Scheduler.CancelOwner(c);
        Host.Tweens.KillOwner(c);
        c.DestroyedSelf = true;
    }

    /// <summary>
    /// With an inactive child B under the root, anything below B yields false. The root's own flag
    /// is not read here.
    /// </summary>
    private static bool IsActiveBelow(Entity root, Entity e)
    {
        for (var x = e; x != null && x != root; x = x.Parent)
        {
            if (!x.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private void CompactNow()
    {
        // During a frame the list stays untouched and the flag stays set, which leaves the sweep
        // to EndFrame.
        if (!InFrame)
        {
            all.RemoveAll(c => c.IsDestroyed);
            removedSinceCompact = false;
        }
    }
}
