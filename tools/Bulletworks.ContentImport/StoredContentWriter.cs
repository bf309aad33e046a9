using System.Text;

namespace Bulletworks.ContentImport;

/// <summary>Writes stored content files atomically: a temporary file in the same folder, then one rename over the old file.</summary>
internal static class StoredContentWriter
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/> unless it already holds exactly that; true when written.</summary>
    public static bool Write(string path, string text)
    {
        if (File.Exists(path) && SameText(File.ReadAllText(path, Utf8), text))
        {
            return false;
        }

        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllText(temporary, text, Utf8);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }

        return true;
    }

    /// <summary>Equal texts, whatever line endings a checkout gave the stored file.</summary>
    public static bool SameText(string stored, string expected) =>
        string.Equals(stored.ReplaceLineEndings("\n"), expected.ReplaceLineEndings("\n"), StringComparison.Ordinal);
}
