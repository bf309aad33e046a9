/*
 * Damages one good save in 360 repeatable ways and checks which file the game then loads. For each
 * case the folder is emptied, the damaged bytes and a good backup are written, and SaveReader's
 * verdict on those bytes selects the expected outcome. Either the backup is restored and the
 * damaged file set aside, or everything stays in place. The cases share one random stream, so
 * adding or reordering a draw changes the cases after it.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>
/// Many randomly damaged older (unsealed) save files (a fixed seed, so every run checks the same files), each
/// next to a good backup: loading never throws, and whenever the damaged file does not read completely, the
/// backup is what loads. (Sealed files are the fault campaign's.)
/// </summary>
public sealed class SaveDamagePropertyTests
{
    private const int Cases = 360;

    [Fact]
    public void ADamagedFileNeverEscapesAsAnErrorAndTheGoodBackupIsWhatLoads()
    {
        var backup = SaveWriter.Write(SaveSamples.Full());
        // Described from bytes read back rather than from the sample object, so both sides of the
        // later comparison have passed through the reader.
        var expected = ReferenceMirror.Describe(SaveReader.Read(backup).Save);
        // A different sample from the backup, so the description tells which of the two files was
        // loaded.
        var current = SaveWriter.Write(SaveSamples.Build("shared-strings"));
        var random = new Random(20_240_611);
        var setAside = 0;
        using var folder = new TempFolder();

        for (var i = 0; i < Cases; i++)
        {
            var kind = (Damage)(i % 3);
            var damaged = Damaged(current, kind, random);
            // A file set aside by the previous case would otherwise make HasDamaged true in this
            // one.
            Clear(folder);
            folder.Write(SaveSystem.FileName, damaged);
            folder.Write(SaveSystem.BackupFileName, backup);
            var unreadable = !SaveReader.Read(damaged).IsComplete;

            using var host = new GameHost(HostOptions.Headless(folder.Path));
            var saves = SaveSystem.GetInstance(host);
            // Runs in every case so that an exception fails the test, but its code is checked only
            // when the damaged file still reads completely.
            var shown = SaveCommands.Show(folder.Path, TextWriter.Null, TextWriter.Null);

            var context = $"case {i} ({kind}, {damaged.Length} bytes)";
            Assert.True(kind != Damage.Truncate || unreadable, $"{context}: a truncated file must not read");
            Assert.Equal(backup, folder.Bytes(SaveSystem.BackupFileName));
            if (unreadable)
            {
                setAside++;
                Assert.True(expected == ReferenceMirror.Describe(saves.save), $"{context}: the backup did not load");
                Assert.Equal(damaged, folder.Bytes(folder.DamagedName()));
                Assert.Equal(backup, folder.Bytes(SaveSystem.FileName));
            }
            else
            {
                Assert.Equal(damaged, folder.Bytes(SaveSystem.FileName));
                Assert.False(folder.HasDamaged(), context);
                Assert.Equal(SaveCommands.Readable, shown);
            }
        }

        // Truncation alone accounts for 360 / 3 = 120 unreadable files, so the bound does not
        // depend on how the other two kinds turn out.
        Assert.True(setAside >= Cases / 3, $"only {setAside} of {Cases} files were unreadable");
    }

    private enum Damage
    {
        Truncate,
        FlipBytes,
        OverwriteSpan,
    }

    private static byte[] Damaged(byte[] good, Damage kind, Random random)
    {
        if (kind == Damage.Truncate)
        {
            // The length drawn is 0 to Length - 1: at least the last byte is lost, and an empty
            // file is possible.
            return good[..random.Next(good.Length)];
        }

        var bytes = (byte[])good.Clone();
        if (kind == Damage.FlipBytes)
        {
            for (var n = random.Next(1, 5); n > 0; n--)
            {
                // XOR with 1 to 255 changes the byte, but two draws of the same position can
                // cancel each other out.
                bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
            }
        }
        else
        {
            var start = random.Next(bytes.Length);
            // Overwrites 1 to 32 bytes, cut off at the end of the file: starting 10 bytes before
            // the end, at most 10 are replaced.
            random.NextBytes(bytes.AsSpan(start, Math.Min(random.Next(1, 33), bytes.Length - start)));
        }

        return bytes;
    }

    private static void Clear(TempFolder folder)
    {
        foreach (var file in Directory.GetFiles(folder.Path))
        {
            File.Delete(file);
        }
    }
}
