using System.Buffers.Binary;
using System.Text;

namespace Bulletworks.Desktop.Input;

/// <summary>
/// Reads the addresses of named functions from the full symbol table (".symtab") of a 64-bit little-endian ELF
/// shared library: functions the library uses internally but does not export, such as the window system calls
/// linked into the graphics library. Anything unexpected (another format, no symbol table, a short file) gives
/// an empty answer, never an exception.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The symbol values (offsets in the library's address space) of those of <paramref name="names"/> it defines.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        try
        {
            var file = File.ReadAllBytes(path);
            if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' || file[4] != 2 || file[5] != 1)
            {
                return found;
            }

            var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
            int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3A));
            int count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
            for (var i = 0; i < count; i++)
            {
                var header = file.AsSpan((int)(sections + (i * entrySize)), entrySize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                {
                    continue;
                }

                var strings = file.AsSpan((int)(sections + ((int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * entrySize)), entrySize);
                Read(file, header, (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), names, found);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            found.Clear();
        }

        return found;
    }

    private static void Read(byte[] file, ReadOnlySpan<byte> header, int stringsAt, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        var at = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
        var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
        for (var s = at; s + SymbolSize <= at + size; s += SymbolSize)
        {
            var value = BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(s + 8));
            if (value == 0)
            {
                continue;
            }

            var nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(s));
            var end = Array.IndexOf(file, (byte)0, nameAt);
            var name = Encoding.ASCII.GetString(file, nameAt, end - nameAt);
            if (names.Contains(name))
            {
                found.TryAdd(name, value);
            }
        }
    }
}
