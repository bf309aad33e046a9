using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Bulletworks.Game.Save.Format;

/// <summary>
/// The save file's integrity seal. The object stream ends with its end record, and a binary-formatter reader
/// stops there, so bytes after it are invisible to one: the game appends its seal after the end record, and
/// the file still reads as the plain object stream everywhere else. The seal is 53 bytes:
/// <code>
///   "BWSD"                 4 bytes, ASCII
///   layout                 1 byte, 1
///   generation             8 bytes, little-endian: 1 for the first save of a folder, one more for each later save
///   stream length          8 bytes, little-endian: the bytes of the object stream before the seal
///   SHA-256                32 bytes: of the object stream and the 21 seal bytes above
/// </code>
/// A file whose last 53 bytes are not a seal of its own stream is an older, unsealed save: it is read as it
/// stands (generation 0), but nothing may follow its end record. A seal that does not match is damage.
/// </summary>
internal static class SaveDigest
{
    public const int Length = 4 + 1 + 8 + 8 + 32;
    private const int HeaderLength = Length - 32;
    private const byte Layout = 1;
    private static ReadOnlySpan<byte> Magic => "BWSD"u8;

    /// <summary>The object stream followed by its seal.</summary>
    public static byte[] Seal(ReadOnlySpan<byte> stream, long generation)
    {
        var sealedBytes = new byte[stream.Length + Length];
        stream.CopyTo(sealedBytes);
        var seal = sealedBytes.AsSpan(stream.Length);
        Magic.CopyTo(seal);
        seal[4] = Layout;
        BinaryPrimitives.WriteInt64LittleEndian(seal[5..], generation);
        BinaryPrimitives.WriteInt64LittleEndian(seal[13..], stream.Length);
        SHA256.HashData(sealedBytes.AsSpan(0, stream.Length + HeaderLength), seal[HeaderLength..]);
        return sealedBytes;
    }

    /// <summary>
    /// Splits a file into its object stream and seal. True with <paramref name="generation"/> and
    /// <paramref name="sealedFile"/> set when it carries a seal that matches, or none; false with the problem when
    /// it carries one that does not match.
    /// </summary>
    public static bool Open(byte[] file, out ReadOnlyMemory<byte> stream, out long generation, out bool sealedFile, out string problem)
    {
        stream = file;
        generation = 0;
        sealedFile = false;
        problem = "";
        if (file.Length < Length || !file.AsSpan(file.Length - Length, 4).SequenceEqual(Magic))
        {
            return true;
        }

        var seal = file.AsSpan(file.Length - Length);
        var length = BinaryPrimitives.ReadInt64LittleEndian(seal[13..]);
        if (seal[4] != Layout || length != file.Length - Length)
        {
            problem = $"its integrity seal is damaged (layout {seal[4]}, stream length {length} of {file.Length - Length})";
            return false;
        }

        Span<byte> digest = stackalloc byte[32];
        SHA256.HashData(file.AsSpan(0, file.Length - 32), digest);
        if (!CryptographicOperations.FixedTimeEquals(digest, seal[HeaderLength..]))
        {
            problem = "its contents do not match its integrity digest";
            return false;
        }

        stream = file.AsMemory(0, file.Length - Length);
        generation = BinaryPrimitives.ReadInt64LittleEndian(seal[5..]);
        sealedFile = true;
        return true;
    }
}
