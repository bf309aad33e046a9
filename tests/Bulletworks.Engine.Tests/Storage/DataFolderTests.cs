/*
 * Checks that DataFolder reads only plain files of a bounded size and that writing never reaches
 * through a link to a file elsewhere. Each test works in its own temporary folder, which is
 * created in the constructor and deleted with its content in Dispose.
 */
using Bulletworks.Engine.Storage;

namespace Bulletworks.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), $"bw-folder-{Guid.NewGuid():N}");

    public DataFolderTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("fifo")]
    [InlineData("device link")]
    [InlineData("link loop")]
    [InlineData("directory")]
    public void ReadingAFileThatIsNoneIsRefusedAtOnce(string kind)
    {
        // Opening a pipe without a writer would block and a device may have no end, so these must
        // be refused before reading; otherwise the test would hang rather than fail.
        SpecialFiles.Make(Path.Combine(root, "ads.json"), kind);

        Assert.Throws<PlainFileException>(() => new DataFolder(root).ReadAllBytes("ads.json"));
    }

    [Fact]
    public void ReadingIsBounded()
    {
        File.WriteAllBytes(Path.Combine(root, "big"), new byte[1025]);

        // One byte above the limit is refused, while the same file is read whole when no limit is
        // passed.
        Assert.Throws<PlainFileException>(() => new DataFolder(root).ReadAllBytes("big", maxBytes: 1024));
        Assert.Equal(1025, new DataFolder(root).ReadAllBytes("big").Length);
    }

    [Fact]
    public void WritingReplacesALinkInsteadOfWritingThroughIt()
    {
        // The target lies beside the test's folder and not in it, so Dispose does not remove it
        // and the finally block has to.
        var outside = Path.Combine(Path.GetTempPath(), $"bw-outside-{Guid.NewGuid():N}");
        File.WriteAllText(outside, "keep");
        try
        {
            File.CreateSymbolicLink(Path.Combine(root, "file"), outside);

            new DataFolder(root).WriteAllBytes("file", "new"u8);

            Assert.Equal("keep", File.ReadAllText(outside));
            Assert.Equal("new", File.ReadAllText(Path.Combine(root, "file")));
            // A null LinkTarget proves that the name now holds a regular file; the content alone
            // would read the same through a link.
            Assert.Null(new FileInfo(Path.Combine(root, "file")).LinkTarget);
        }
        finally
        {
            File.Delete(outside);
        }
    }
}
