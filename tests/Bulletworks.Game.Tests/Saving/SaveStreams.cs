using System.Text;
using Bulletworks.Game.Save.Format;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>Streams written byte by byte, for shapes no formatter would write.</summary>
internal static class SaveStreams
{
    /// <summary>A written save file without its integrity seal, as an older game wrote it.</summary>
    public static byte[] Unsealed(byte[] file)
    {
        Assert.True(SaveReader.Read(file).Sealed, "the file has no seal");
        return file[..^SaveDigest.Length];
    }

    /// <summary>A Save whose slot array claims <paramref name="length"/> slots, all null, in a few bytes.</summary>
    public static byte[] NullSlots(int length)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write((byte)0); // header: root 1, no headers, version 1.0
            w.Write(1);
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            w.Write((byte)12); // library 2
            w.Write(2);
            w.Write(SaveLayout.LibraryName);
            w.Write((byte)5); // Save 1 { datas: SaveData[] } of library 2
            w.Write(1);
            w.Write("Save");
            w.Write(1);
            w.Write("datas");
            w.Write((byte)4);
            w.Write("SaveData[]");
            w.Write(2);
            w.Write(2);
            w.Write((byte)9); // datas -> 3
            w.Write(3);
            w.Write((byte)7); // array 3: single, rank 1, of class SaveData
            w.Write(3);
            w.Write((byte)0);
            w.Write(1);
            w.Write(length);
            w.Write((byte)4);
            w.Write("SaveData");
            w.Write(2);
            w.Write((byte)14); // that many nulls
            w.Write(length);
            w.Write((byte)11);
        }

        return stream.ToArray();
    }
}
