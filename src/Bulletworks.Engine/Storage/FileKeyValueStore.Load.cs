using System.Globalization;
using System.Text.Json;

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

        if (!File.Exists(path))
        {
            return;
        }

        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                SetAside(path, $"it is larger than {MaxFileBytes} bytes");
                return;
            }

            bytes = File.ReadAllBytes(path);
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
        catch (JsonException ex)
        {
            Values.Clear();
            SetAside(path, $"it is not valid preferences JSON ({ex.Message})");
        }
    }

    /// <summary>Moves a damaged file out of the way so the next save cannot overwrite the evidence.</summary>
    private void SetAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(path, aside);
            Log.Warning($"Preferences '{FileName}' were set aside as '{Path.GetFileName(aside)}' because {reason}; starting with empty preferences.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences '{FileName}' are damaged ({reason}) and could not be set aside: {ex.Message}. Starting with empty preferences.");
        }
    }
}
