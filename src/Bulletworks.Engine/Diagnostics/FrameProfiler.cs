using System.Diagnostics;
using System.Globalization;
using System.Text;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Diagnostics;

/// <summary>The parts a host frame is split into for <see cref="FrameProfiler"/>.</summary>
public enum FramePhase
{
    Input,
    Layout,
    Pointer,
    Starts,
    Updates,
    Scheduler,
    Tweens,
    Physics,
    LateUpdates,
    EndOfFrame,
}

/// <summary>
/// Where the frames' time goes, measured inside the host's own frame (so a profiled frame does exactly what any
/// frame does): the time and the bytes allocated of each <see cref="FramePhase"/>, the time and bytes of each
/// component type's per-frame hooks, and the garbage collections. Switched on by setting <c>GameHost.Profiler</c>; off, the frame pays one
/// null check per phase.
/// </summary>
public sealed class FrameProfiler
{
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    private readonly long[] phaseTicks = new long[PhaseCount];
    private readonly long[] phaseBytes = new long[PhaseCount];
    private readonly Dictionary<Type, HookSlot> hookSlots = [];
    private readonly int[] collectionsAtReset = new int[3];
    private long allocatedAtReset;
    private long hookCalls;
    private long frameStart;
    private long mark;
    private long markBytes;
    private long hookBytesStart;

    public FrameProfiler() => Reset();

    public long Frames { get; private set; }

    /// <summary>Forgets everything measured so far (after a warm-up, say).</summary>
    public void Reset()
    {
        Array.Clear(phaseTicks);
        Array.Clear(phaseBytes);
        foreach (var slot in hookSlots.Values)
        {
            slot.Update = 0;
            slot.Late = 0;
            slot.Bytes = 0;
        }

        Frames = 0;
        hookCalls = 0;
        for (var g = 0; g < collectionsAtReset.Length; g++)
        {
            collectionsAtReset[g] = GC.CollectionCount(g);
        }

        allocatedAtReset = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Total microseconds of all profiled frames.</summary>
    public double TotalMicroseconds => Micro(phaseTicks.Sum());

    public double PhaseMicroseconds(FramePhase phase) => Micro(phaseTicks[(int)phase]);

    public long AllocatedBytes => GC.GetAllocatedBytesForCurrentThread() - allocatedAtReset;

    /// <summary>A table of the shares, the mean frame, allocations and collections.</summary>
    public string Table(int topHooks = 12)
    {
        var inv = CultureInfo.InvariantCulture;
        var frames = Math.Max(1, Frames);
        var total = Math.Max(1, phaseTicks.Sum());
        var sb = new StringBuilder();
        sb.AppendLine(inv, $"{Frames} frames, {Micro(total) / frames:0.00} us a frame, {AllocatedBytes / (double)frames:0} bytes allocated a frame, "
            + $"collections gen0 {GC.CollectionCount(0) - collectionsAtReset[0]}, gen1 {GC.CollectionCount(1) - collectionsAtReset[1]}, gen2 {GC.CollectionCount(2) - collectionsAtReset[2]}");
        sb.AppendLine(inv, $"{hookCalls / (double)frames:0.0} per-frame hooks run a frame");
        sb.AppendLine("  share   us/frame  B/frame  part");
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            var ticks = phaseTicks[(int)phase];
            sb.AppendLine(inv, $"{100.0 * ticks / total,6:0.0}%  {Micro(ticks) / frames,9:0.00}  {phaseBytes[(int)phase] / (double)frames,7:0}  {phase}");
        }

        var hooks = hookSlots.SelectMany(h => new[] { (Name: $"{h.Key.Name}.Update", Ticks: h.Value.Update), (Name: $"{h.Key.Name}.LateUpdate", Ticks: h.Value.Late) });
        foreach (var (name, ticks) in hooks.Where(h => h.Ticks > 0).OrderByDescending(h => h.Ticks).Take(topHooks))
        {
            sb.AppendLine(inv, $"{100.0 * ticks / total,6:0.0}%  {Micro(ticks) / frames,9:0.00}           {name}");
        }

        var allocating = hookSlots.Where(h => h.Value.Bytes >= frames).OrderByDescending(h => h.Value.Bytes).Take(topHooks).ToList();
        if (allocating.Count > 0)
        {
            sb.AppendLine("  allocating per-frame hooks (both hooks of a type together):");
            foreach (var (type, slot) in allocating)
            {
                sb.AppendLine(inv, $"                    {slot.Bytes / (double)frames,7:0}    {type.Name}");
            }
        }

        return sb.ToString();
    }

    internal void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        mark = frameStart;
        markBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Books the time and the bytes allocated since the previous mark to <paramref name="phase"/>.</summary>
    internal void Mark(FramePhase phase)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        phaseBytes[(int)phase] += bytes - markBytes;
        markBytes = bytes;
        var now = Stopwatch.GetTimestamp();
        phaseTicks[(int)phase] += now - mark;
        mark = now;
    }

    /// <summary>Notes the bytes allocated so far, just before a hook runs.</summary>
    internal void BeginHook() => hookBytesStart = GC.GetAllocatedBytesForCurrentThread();

    internal void EndFrame()
    {
        Mark(FramePhase.EndOfFrame);
        Frames++;
    }

    // The component keeps its type's slot, so booking a hook costs no lookup after the first.
    internal void Hook(Component component, bool late, long ticks)
    {
        if (component.ProfileSlot is not HookSlot slot || slot.Owner != this)
        {
            var type = component.GetType();
            if (!hookSlots.TryGetValue(type, out slot!))
            {
                slot = new HookSlot(this);
                hookSlots[type] = slot;
            }

            component.ProfileSlot = slot;
        }

        hookCalls++;
        slot.Bytes += GC.GetAllocatedBytesForCurrentThread() - hookBytesStart;
        if (late)
        {
            slot.Late += ticks;
        }
        else
        {
            slot.Update += ticks;
        }
    }

    private static double Micro(long ticks) => ticks * 1e6 / Stopwatch.Frequency;

    private sealed class HookSlot(FrameProfiler owner)
    {
        public FrameProfiler Owner { get; } = owner;

        public long Update { get; set; }

        public long Late { get; set; }

        public long Bytes { get; set; }
    }
}
