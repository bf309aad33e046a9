using Bulletworks.Engine.Storage;
using Bulletworks.Game.Save;

namespace Bulletworks.Game.Tests.Faults;

/// <summary>How the operation picked by <see cref="FaultyFiles.FaultAt"/> goes wrong.</summary>
internal enum Fault
{
    /// <summary>The operation fails (a full disk, a folder gone); the game goes on.</summary>
    Fail,

    /// <summary>The game stops at the operation (killed, power cut): it and everything after it never happen.</summary>
    Crash,
}

/// <summary>The game stopped at an injected crash point; nothing more reaches the disk.</summary>
internal sealed class CrashedException(string message) : Exception(message);

/// <summary>
/// The save system's file operations with one of them, counted from 0, going wrong. A write that goes wrong
/// leaves a torn file behind (a random prefix of its bytes), as a full disk or a kill mid-write does; a failed
/// or crashed rename, delete or read leaves the files as they were.
/// </summary>
internal sealed class FaultyFiles(DataFolder folder, int faultAt, Fault fault, Random random) : SaveFiles(folder)
{
    /// <summary>Operations asked for so far, the faulty one included.</summary>
    public int Operations { get; private set; }

    public int FaultAt { get; } = faultAt;

    /// <summary>True once the crash point was reached: every later operation throws.</summary>
    public bool Crashed { get; private set; }

    public override PlainFile.Kind KindOf(string name) => Step($"inspect {name}") ? base.KindOf(name) : default;

    public override byte[] Read(string name, long maxBytes) => Step($"read {name}") ? base.Read(name, maxBytes) : [];

    public override bool Taken(string name) => Step($"look for {name}") && base.Taken(name);

    public override void Delete(string name)
    {
        if (Step($"delete {name}"))
        {
            base.Delete(name);
        }
    }

    public override void Move(string from, string to, bool overwrite)
    {
        if (Step($"rename {from} to {to}"))
        {
            base.Move(from, to, overwrite);
        }
    }

    public override void Write(string name, byte[] data, bool flush)
    {
        if (Step($"write {name}", () => base.Write(name, data[..random.Next(data.Length)], flush: false)))
        {
            base.Write(name, data, flush);
        }
    }

    /// <summary>True when the operation may go ahead; throws when it is the faulty one or the game has crashed.</summary>
    private bool Step(string what, Action? torn = null)
    {
        if (Crashed)
        {
            throw new CrashedException($"after the crash: {what}");
        }

        if (Operations++ != FaultAt)
        {
            return true;
        }

        torn?.Invoke();
        if (fault == Fault.Crash)
        {
            Crashed = true;
            throw new CrashedException($"crash at operation {FaultAt}: {what}");
        }

        throw new IOException($"No space left on device (injected at operation {FaultAt}: {what})");
    }
}
