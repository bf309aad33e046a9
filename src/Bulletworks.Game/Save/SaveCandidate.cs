using Bulletworks.Engine.Storage;
using Bulletworks.Game.Save.Format;

namespace Bulletworks.Game.Save;

/// <summary>One of the save's files as read at start: what it holds, or why it cannot be used.</summary>
internal sealed class SaveCandidate
{
    private SaveCandidate(string name, SaveReadResult result, byte[]? bytes, PlainFile.Kind kind = PlainFile.Kind.Regular)
    {
        Name = name;
        Result = result;
        Bytes = bytes;
        Kind = kind;
    }

    /// <summary>What stands at the name: a regular file with content, or a directory or something else that is no save.</summary>
    public PlainFile.Kind Kind { get; }

    public string Name { get; }

    public SaveReadResult Result { get; }

    /// <summary>The file's bytes; null when it could not be read at all.</summary>
    public byte[]? Bytes { get; }

    public bool IsComplete => Result.IsComplete;

    /// <summary>Read, but with parts set aside.</summary>
    public bool IsPartial => Result.Save != null && !Result.IsComplete;

    public long Generation => Result.Generation;

    /// <summary>Why the file is not complete, in a few words for a log line.</summary>
    public string Problem => Result.Problem ?? $"{Result.Notes.Count} of its parts had to be set aside (first: {Result.Notes[0]})";

    /// <summary>Attempts at inspecting or reading a file before a failure counts: a passing fault must not make a good file look damaged.</summary>
    public const int Attempts = 3;

    /// <summary>
    /// Reads the named file; null when nothing of that name is there. A file that cannot be inspected or read
    /// after <see cref="Attempts"/> tries is damaged, unless <paramref name="strict"/>, when the failure is thrown.
    /// </summary>
    public static SaveCandidate? Read(SaveFiles files, string name, bool strict = false)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return TryRead(files, name);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException && ex is not PlainFileException)
            {
                if (attempt < Attempts)
                {
                    continue;
                }

                if (strict)
                {
                    throw;
                }

                return new SaveCandidate(name, new SaveReadResult { Problem = $"it cannot be read ({ex.GetType().Name}: {ex.Message})" }, null);
            }
        }
    }

    private static SaveCandidate? TryRead(SaveFiles files, string name)
    {
        switch (files.KindOf(name))
        {
            case PlainFile.Kind.Missing:
                return null;
            case PlainFile.Kind.Directory:
                return new SaveCandidate(name, new SaveReadResult { Problem = "it is a directory, not a file" }, null, PlainFile.Kind.Directory);
            case PlainFile.Kind.Special:
                return new SaveCandidate(name, new SaveReadResult { Problem = "it is empty, or a pipe, socket, device or loop of links rather than a file" }, null, PlainFile.Kind.Special);
        }

        byte[] bytes;
        try
        {
            bytes = files.Read(name, SaveReader.MaxFileBytes);
        }
        catch (PlainFileException ex)
        {
            return new SaveCandidate(name, new SaveReadResult { Problem = ex.Message }, null);
        }

        return new SaveCandidate(name, SaveReader.Read(bytes), bytes);
    }
}
