using System.Diagnostics;
using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Scenes;

public sealed partial class World
{
    private readonly RunList updaters = new();
    private readonly RunList lateUpdaters = new();

    /// <summary>Components whose per-frame hook runs this frame (for profilers and tests).</summary>
    internal IReadOnlyList<Component> Updaters => updaters.Items;

    internal IReadOnlyList<Component> LateUpdaters => lateUpdaters.Items;

    /// <summary>
    /// Puts a component into the per-frame lists or takes it out after anything its eligibility depends on
    /// changed: registered (from the end of its creation frame), enabled, started, not destroyed, on an entity
    /// active in the hierarchy. Pooled copies waiting inactive are not in the lists at all.
    /// </summary>
    internal void RefreshRunLists(Component c)
    {
        if (!c.Enlisted)
        {
            return;
        }

        var eligible = c.Enabled && c.Started && !c.IsDestroyed && c.Entity.ActiveInHierarchy;
        if (c.HasUpdate && eligible != c.InUpdateList)
        {
            c.InUpdateList = eligible;
            updaters.Set(c, eligible);
        }

        if (c.HasLateUpdate && eligible != c.InLateUpdateList)
        {
            c.InLateUpdateList = eligible;
            lateUpdaters.Set(c, eligible);
        }
    }

    /// <summary>
    /// Components in creation order, changed while a pass runs over them. The pass visits, in creation order,
    /// every component that is in the list when its turn comes: one enabled by an earlier hook of the same
    /// pass runs in that pass, one disabled before its turn does not, exactly as a walk over every component
    /// with a per-frame hook would.
    /// </summary>
    private sealed class RunList
    {
        private readonly List<Component> items = [];
        private int version;

        public IReadOnlyList<Component> Items => items;

        public void Set(Component c, bool member)
        {
            var index = LowerBound(c.CreationIndex);
            if (member)
            {
                items.Insert(index, c);
            }
            else if (index < items.Count && items[index] == c)
            {
                items.RemoveAt(index);
            }

            version++;
        }

        public void Run(bool late, FrameProfiler? profiler)
        {
            var seen = version;
            var last = long.MinValue;
            var i = 0;
            while (true)
            {
                if (seen != version)
                {
                    seen = version;
                    i = LowerBound(last + 1);
                }

                if (i >= items.Count)
                {
                    return;
                }

                var c = items[i++];
                last = c.CreationIndex;
                if (c.Started && c.Enabled && !c.IsDestroyPendingSelf && !c.IsDestroyed && c.Entity.ActiveInHierarchy)
                {
                    profiler?.BeginHook();
                    var started = profiler == null ? 0 : Stopwatch.GetTimestamp();
                    if (late)
                    {
                        c.CallLateUpdate();
                    }
                    else
                    {
                        c.CallUpdate();
                    }

                    profiler?.Hook(c, late, Stopwatch.GetTimestamp() - started);
                }
            }
        }

        // The first position whose creation index is at least the given one.
        private int LowerBound(long creationIndex)
        {
            int lo = 0, hi = items.Count;
            while (lo < hi)
            {
                var mid = (lo + hi) >>> 1;
                if (items[mid].CreationIndex < creationIndex)
                {
                    lo = mid + 1;
                }
                else
                {
                    hi = mid;
                }
            }

            return lo;
        }
    }
}
