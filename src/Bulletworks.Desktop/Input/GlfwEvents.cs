using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Bulletworks.Desktop.Input;

/// <summary>
/// Sees every mouse-button and key event of the window as the window system delivers it. Raylib keeps only the
/// state at the end of each event poll, so a press and a release that arrive between two frames (a touchpad tap,
/// a quick click) would cancel out; this puts a callback of its own in front of Raylib's for buttons and keys,
/// records each event in <see cref="InputLatch"/> and passes it on, so Raylib's own state stays as it was.
///
/// The window-system functions are linked into the Raylib library without being exported; their addresses are
/// read from the library's symbol table next to an exported function of known address. Where that is not
/// possible (another platform, a stripped library) <see cref="TryInstall"/> says so and the bridge falls back
/// to comparing states once per frame. One window per process: the hook and its latch are its single instance.
/// </summary>
internal static unsafe class GlfwEvents
{
    private const string SetMouseButton = "glfwSetMouseButtonCallback";
    private const string SetKey = "glfwSetKeyCallback";
    private const string Anchor = "GetWindowHandle";

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;

    /// <summary>The events recorded since the bridge last drained them; null until installed.</summary>
    public static InputLatch? Latch { get; private set; }

    /// <summary>Installs the hook on the open window; null when done, else why not.</summary>
    public static string? TryInstall()
    {
        if (Latch != null)
        {
            return null;
        }

        if (!OperatingSystem.IsLinux())
        {
            return "the window-system hook is only known on Linux";
        }

        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, Anchor);
        if (MappedFile(anchor) is not { } path)
        {
            return "the graphics library's file was not found";
        }

        var symbols = ElfSymbols.Find(path, [Anchor, SetMouseButton, SetKey]);
        if (!symbols.TryGetValue(Anchor, out var anchorValue) || !symbols.TryGetValue(SetMouseButton, out var mouseValue) || !symbols.TryGetValue(SetKey, out var keyValue))
        {
            return $"the graphics library ({path}) has no symbol table naming the window-system functions";
        }

        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
        {
            return "there is no window";
        }

        var bias = (ulong)anchor - anchorValue;
        var setMouse = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(bias + mouseValue);
        var setKey = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)(bias + keyValue);
        Latch = new InputLatch();
        raylibMouseButton = setMouse(window, &OnMouseButton);
        raylibKey = setKey(window, &OnKey);
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        Latch?.Button(button, action);
        if (raylibMouseButton != null)
        {
            raylibMouseButton(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        Latch?.Key(key, action);
        if (raylibKey != null)
        {
            raylibKey(window, key, scancode, action, mods);
        }
    }

    // The file mapped at the address, from the process's memory map.
    private static string? MappedFile(nint address)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var range = parts[0].Split('-');
                if (parts.Length == 6 && range.Length == 2
                    && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var from)
                    && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var to)
                    && (ulong)address >= from && (ulong)address < to)
                {
                    return parts[5].Trim();
                }
            }
        }
        catch (IOException)
        {
        }

        return null;
    }
}
