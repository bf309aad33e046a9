namespace Bulletworks.ContentImport;

public static partial class ContentCommands
{
    /// <summary>The folder holding Bulletworks.slnx at or above <paramref name="start"/>, or null.</summary>
    public static string? FindRepositoryRoot(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Bulletworks.slnx")))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
