using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, Contact> contacts = new(256);
    private readonly List<long> entering = new(64);
    private readonly List<long> leaving = new(64);
    /// <summary>
    /// One buffer per nesting level of EndContactsOf, kept for reuse; endDepth is the next free
    /// level.
    /// </summary>
    private readonly List<List<(long Key, Collider Other, bool Entered)>> endBuffers = [];
    /// <summary>
    /// Only the first sweepCount slots are in use.
    /// </summary>
    private Collider[] sweep = new Collider[128];
    private int sweepCount;
    private int stamp;
    private int endDepth;

    // A contact between two colliders of which nothing changed since the last search stands as it was: the
    // search neither tests nor looks it up again. Only pairs with a changed side are tested, and only contacts
    // with a changed side can end, so a battle of resting soldiers and walls costs a few flag checks a frame.
    private void UpdateContacts()
    {
        stamp++;
        var everything = rulesChanged;
        rulesChanged = false;
        var changed = 0;
        for (var i = 0; i < sweepCount; i++)
        {
            var collider = sweep[i];
            if (everything)
            {
                collider.MarkFresh();
            }

            collider.RefreshForSearch();
            if (collider.ChangedSinceLastSearch)
            {
                changed++;
            }
        }

        if (changed == 0)
        {
            return;
        }

        SortSweep();
        FindPairs();

        foreach (var (key, contact) in contacts)
        {
            if (contact.Stamp != stamp && (contact.A.ChangedSinceLastSearch || contact.B.ChangedSinceLastSearch))
            {
                leaving.Add(key);
            }
        }

        // Hooks run after the search: they may enable, disable or move colliders.
        for (var i = 0; i < leaving.Count; i++)
        {
            if (contacts.Remove(leaving[i], out var gone) && gone.Entered)
            {
                Dispatch(gone.A, gone.B, enter: false);
            }
        }

        for (var i = 0; i < entering.Count; i++)
        {
            ref var contact = ref CollectionsMarshal.GetValueRefOrNullRef(contacts, entering[i]);
            if (Unsafe.IsNullRef(ref contact) || contact.Entered)
            {
                continue;
            }

            contact.Entered = true;
            var (a, b) = (contact.A, contact.B);
            Dispatch(a, b, enter: true);
        }

        entering.Clear();
        leaving.Clear();
    }

    // What the sweep reads of each collider, by its place in the sorted sweep, gathered once per search so the
    // scan over neighbours walks flat arrays rather than the colliders themselves.
    private float[] sweepMinX = new float[128];
    private Flags[] sweepFlags = new Flags[128];
    private int[] sweepLayer = new int[128];

    [Flags]
    private enum Flags : byte
    {
        None = 0,
        Participates = 1,
        Changed = 2,
        Trigger = 4,
    }

    private void GatherSweep()
    {
        if (sweepMinX.Length < sweepCount)
        {
            Array.Resize(ref sweepMinX, sweep.Length);
            Array.Resize(ref sweepFlags, sweep.Length);
            Array.Resize(ref sweepLayer, sweep.Length);
        }

        for (var i = 0; i < sweepCount; i++)
        {
            var c = sweep[i];
            sweepMinX[i] = c.WorldBounds.Min.X;
            sweepLayer[i] = c.Entity.Layer;
            sweepFlags[i] = (c.Participates ? Flags.Participates : Flags.None)
                | (c.ChangedSinceLastSearch ? Flags.Changed : Flags.None)
                | (c.IsTrigger ? Flags.Trigger : Flags.None);
        }
    }

    /// <summary>Sweep and prune along X over the colliders sorted by their lower X bound; pairs with a changed side only.</summary>
    private void FindPairs()
    {
        GatherSweep();
        var minX = sweepMinX;
        var flags = sweepFlags;
        var layers = sweepLayer;
        for (var i = 0; i < sweepCount; i++)
        {
            var flagsA = flags[i];
            if ((flagsA & Flags.Participates) == 0)
            {
                continue;
            }

            var a = sweep[i];
            var boundsA = a.WorldBounds;
            var maxX = boundsA.Max.X;
            var layerMask = layerMasks[layers[i]];
            var aChanged = (flagsA & Flags.Changed) != 0;
            var aTrigger = (flagsA & Flags.Trigger) != 0;
            for (var j = i + 1; j < sweepCount; j++)
            {
                if (minX[j] > maxX)
                {
                    break;
                }

                var flagsB = flags[j];
                if ((aChanged || (flagsB & Flags.Changed) != 0) && (aTrigger || (flagsB & Flags.Trigger) != 0)
                    && (flagsB & Flags.Participates) != 0 && (layerMask & (1u << layers[j])) != 0)
                {
                    var b = sweep[j];
                    if (a.Entity != b.Entity && boundsA.Intersects(b.WorldBounds) && a.Overlaps(b))
                    {
                        Touch(a, b);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The smaller id goes in the upper half, so order does not matter: ids 3 and 7 give 3 × 2^32 +
    /// 7 both ways.
    /// </summary>
    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private void Touch(Collider a, Collider b)
    {
        var key = Key(a, b);
        // A new entry starts with Entered false. The ref stays valid because nothing is added to
        // or removed from contacts before the stamp is written.
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out var exists);
        if (!exists)
        {
            contact.A = a;
            contact.B = b;
            entering.Add(key);
        }

        contact.Stamp = stamp;
    }

    /// <summary>Removes every contact of a leaving collider; the other side hears the exit at once.</summary>
    private void EndContactsOf(Collider collider)
    {
        if (endBuffers.Count <= endDepth)
        {
            endBuffers.Add([]);
        }

        var ended = endBuffers[endDepth++];
        try
        {
            foreach (var (key, contact) in contacts)
            {
                if (contact.A == collider || contact.B == collider)
                {
                    ended.Add((key, contact.A == collider ? contact.B : contact.A, contact.Entered));
                }
            }

            // All entries go before any hook runs, so a nested call cannot find them and report
            // the same exit again.
            foreach (var (key, _, _) in ended)
            {
                contacts.Remove(key);
            }

            // The buffer belongs to this call alone: hooks below may end further colliders' contacts.
            foreach (var (_, other, entered) in ended)
            {
                // A pair whose enter was never sent gets no exit either.
                if (entered)
                {
                    Dispatch(collider, other, enter: false);
                }
            }
        }
        finally
        {
            // Runs even if a hook throws, so the level is empty and free for the next call.
            ended.Clear();
            endDepth--;
        }
    }

    /// <summary>
    /// Hooks on a's entity run first and may deactivate b's; Send checks each entity just before
    /// its own turn.
    /// </summary>
    private static void Dispatch(Collider a, Collider b, bool enter)
    {
        Send(a.Entity, b, enter);
        Send(b.Entity, a, enter);
    }

    private static void Send(Entity entity, Collider other, bool enter)
    {
        // Nothing is told while its scene is being unloaded: the whole scene goes at once.
        if (!entity.IsAlive || !entity.ActiveInHierarchy || !entity.Scene.IsLoaded)
        {
            return;
        }

        var components = entity.Components;
        var count = components.Count;
        // Components added by a hook wait for a later event, and the second test guards against a
        // list that shrank.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Awoken || c.IsDestroyed || c.IsDestroyPendingSelf)
            {
                continue;
            }

            if (enter)
            {
                c.CallTriggerEnter(other);
            }
            else
            {
                c.CallTriggerExit(other);
            }
        }
    }

    /// <summary>
    /// A mutable struct: changes must go through a ref into the dictionary, as a copy would lose
    /// them.
    /// </summary>
    private struct Contact
    {
        public Collider A;
        public Collider B;
        public int Stamp;
        public bool Entered;
    }
}
