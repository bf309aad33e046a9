using System.Globalization;

namespace Bulletworks.Engine.Storage;

public sealed partial class FileKeyValueStore
{
    private void Load()
    {
        string path;
        try
        {
            path = Folder.Resolve(FileName);
        }
        catch (ArgumentException ex)
        {
            Log.Error($"Preferences file name '{FileName}' is not usable: {ex.Message}. The store starts empty and is not saved.");
            return;
        }

        var kind = PlainFile.KindOf(path);
        if (kind == PlainFile.Kind.Missing && !IsLink(path))
        {
            return;
        }

        byte[] bytes;
        try
        {
            // Refused by its kind before it is opened: a directory, pipe or device is never read.
            bytes = PlainFile.ReadBounded(path, MaxFileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SetAside(path, $"it cannot be read ({ex.Message})");
            return;
        }

        try
        {
            foreach (var problem in PrefsJson.Decode(bytes, Values))
            {
                Log.Warning($"Preferences '{FileName}': {problem}");
            }
        }
        catch (Exception ex)
        {
            // Any failure to read the document (syntax, wrong kinds, invalid UTF-8) is damage, never a crash.
            Values.Clear();
            SetAside(path, $"it is not valid preferences JSON ({ex.Message})");
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>Moves a damaged file (or whatever stands at its name) out of the way so the next save can write and the evidence stays.</summary>
    private void SetAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; Path.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            if (Directory.Exists(path) && !IsLink(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            Log.Warning($"Preferences '{FileName}' were set aside as '{Path.GetFileName(aside)}' because {reason}; starting with empty preferences.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences '{FileName}' are damaged ({reason}) and could not be set aside: {ex.Message}. Starting with empty preferences.");
        }
    }
}
