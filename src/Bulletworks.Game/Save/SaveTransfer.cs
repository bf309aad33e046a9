using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Save;

/// <summary>
/// The save as text, to take to another folder or machine: the whole sealed save file in base64. Reading such
/// text (or the file itself) checks everything the game checks when it loads: the seal must be there and
/// match, and every record must read. Nothing here touches a folder.
/// </summary>
public static class SaveTransfer
{
    /// <summary>Line width of the exported text, so it survives mail and chat programs.</summary>
    public const int LineWidth = 76;

    public static string ToText(byte[] sealedFile) => Convert.ToBase64String(sealedFile, Base64FormattingOptions.InsertLineBreaks);

    /// <summary>
    /// The save held by <paramref name="content"/> (exported text, or the save file's own bytes): its bytes and
    /// what it holds, or null with the reason it is refused.
    /// </summary>
    public static byte[]? Open(byte[] content, out SaveSummary? summary, out string problem)
    {
        summary = null;
        var bytes = Decode(content, out problem);
        if (bytes == null)
        {
            return null;
        }

        if (!SaveDigest.Open(bytes, out _, out _, out var sealedFile, out problem))
        {
            return null;
        }

        if (!sealedFile)
        {
            problem = "it carries no integrity seal, so it cannot be checked";
            return null;
        }

        var result = SaveReader.Read(bytes);
        if (!result.IsComplete)
        {
            problem = result.Problem ?? $"{result.Notes.Count} of its parts cannot be read (first: {result.Notes[0]})";
            return null;
        }

        summary = Summarise(result.Save!, result.Generation);
        return bytes;
    }

    /// <summary>The text's bytes: base64 (spaces and line breaks allowed), or a save file as it stands.</summary>
    private static byte[]? Decode(byte[] content, out string problem)
    {
        problem = "";
        if (content.Length == 0)
        {
            problem = "it is empty";
            return null;
        }

        // An object stream starts with its header record, a zero byte; exported text never does.
        if (content[0] == 0)
        {
            return content;
        }

        if (content.LongLength > SaveReader.MaxFileBytes * 2)
        {
            problem = "it is far longer than any save";
            return null;
        }

        try
        {
            var text = System.Text.Encoding.UTF8.GetString(content).Trim().Trim('\uFEFF');
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            problem = "it is not an exported save (the text is not base64)";
            return null;
        }
    }

    internal static SaveSummary Summarise(SavedGame save, long generation)
    {
        var district = "district_1";
        var wave = 0;
        var gold = 0.0;
        foreach (var record in save.datas ?? [])
        {
            switch (record)
            {
                case WaveData w:
                    district = string.IsNullOrEmpty(w.currentDistrict) ? district : w.currentDistrict;
                    wave = w.currentWave;
                    break;
                case CurrencyData c:
                    gold = c.values?.FirstOrDefault(v => v.key == "gold")?.value ?? 0;
                    break;
            }
        }

        return new SaveSummary(district, wave, gold, generation);
    }

    /// <summary>
    /// Writes <paramref name="stream"/> sealed as <paramref name="generation"/> in place of the folder's save, as a
    /// save is written (through "ps.s0.new"); the file it replaces is kept as "ps.s0.before-import". When the
    /// last step fails the replaced file goes back, so the folder is as it was; the failure is thrown.
    /// </summary>
    internal static void Replace(SaveFiles files, ReadOnlyMemory<byte> stream, long generation, bool flush)
    {
        files.Write(SaveSystem.NewFileName, SaveDigest.Seal(stream.Span, generation), flush);
        var kept = files.Taken(SaveSystem.FileName);
        if (kept)
        {
            files.Move(SaveSystem.FileName, SaveSystem.BeforeImportFileName, overwrite: true);
        }

        try
        {
            files.Move(SaveSystem.NewFileName, SaveSystem.FileName, overwrite: true);
        }
        catch (Exception) when (kept)
        {
            files.Move(SaveSystem.BeforeImportFileName, SaveSystem.FileName, overwrite: false);
            throw;
        }
    }

    /// <summary>The newest generation among the folder's save files (0 when none has a seal).</summary>
    internal static long NewestGeneration(SaveFiles files)
    {
        var newest = 0L;
        foreach (var name in (ReadOnlySpan<string>)[SaveSystem.FileName, SaveSystem.NewFileName, SaveSystem.BackupFileName])
        {
            newest = Math.Max(newest, SaveCandidate.Read(files, name)?.Generation ?? 0);
        }

        return newest;
    }
}
