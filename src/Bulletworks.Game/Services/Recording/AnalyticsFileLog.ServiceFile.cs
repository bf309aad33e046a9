namespace Bulletworks.Game.Services.Recording;

internal sealed partial class AnalyticsFileLog
{
    /// <summary>One service's file with its size cap and rotation. Used by the worker thread only.</summary>
    private sealed class ServiceFile(string path, long sizeLimit, Action<string> warn)
    {
        private FileStream? stream;
        private bool failed;

        public void Append(ReadOnlySpan<byte> line)
        {
            if (failed)
            {
                return;
            }

            try
            {
                stream ??= Open();
                if (stream.Length > 0 && stream.Length + line.Length > sizeLimit)
                {
                    Rotate();
                }

                stream.Write(line);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                failed = true;
                Close();
                warn($"Analytics file {Path.GetFileName(path)} cannot be written ({ex.Message}); its lines are dropped.");
            }
        }

        public void Flush()
        {
            try
            {
                stream?.Flush();
            }
            catch (IOException ex)
            {
                warn($"Analytics file {Path.GetFileName(path)} cannot be flushed: {ex.Message}");
            }
        }

        public void Close()
        {
            try
            {
                stream?.Dispose();
            }
            catch (IOException)
            {
                // Closing a file that already failed has nothing more to lose.
            }

            stream = null;
        }

        private FileStream Open()
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);

            // Never appended through a link: one at the file's name is replaced by a file of our own.
            return Engine.Storage.FileWrites.OpenAppend(path);
        }

        private void Rotate()
        {
            Close();
            MoveIfPresent(path + ".1", path + ".2");
            MoveIfPresent(path, path + ".1");
            stream = Open();
        }

        private static void MoveIfPresent(string from, string to)
        {
            if (File.Exists(from))
            {
                File.Move(from, to, overwrite: true);
            }
        }
    }
}
