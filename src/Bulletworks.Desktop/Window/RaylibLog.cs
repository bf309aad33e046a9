using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Bulletworks.Engine.Diagnostics;
using Raylib_cs;

namespace Bulletworks.Desktop.Window;

/// <summary>
/// Sends the graphics library's own messages (warnings and errors: a font it could not load, a shader that did
/// not compile) to the game's log, so they land in the diagnostics log (and on stderr with --verbose) instead of
/// on stdout; a message repeated word for word (one per font face loaded) is kept once. Raylib calls back into
/// one static function, so the log it writes to is the single instance here.
/// </summary>
internal static unsafe class RaylibLog
{
    private static readonly HashSet<string> Seen = new(StringComparer.Ordinal);
    private static Log? target;

    public static void RouteTo(Log log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = "Raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            if (!Seen.Add(message))
            {
                return;
            }

            if (level >= (int)TraceLogLevel.Error)
            {
                target?.Error(message);
            }
            else
            {
                target?.Warning(message);
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Nothing may escape into native code: a message that cannot be read is dropped.
        }
    }
}
