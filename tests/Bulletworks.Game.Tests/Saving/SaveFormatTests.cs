/*
 * Compares SaveWriter and SaveReader with the platform's binary formatter in both directions, on
 * named sample saves. ReferenceMirror joins the two sides: it converts a save into the classes the
 * formatter works on, and describes either graph in a form that can be compared. Reading the
 * formatter's own bytes is tried on the canonical samples only. One further test pins parts of the
 * stream without using the formatter.
 */
using Bulletworks.Game.Save.Format;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>The file format against the runtime's binary formatter, which defines it.</summary>
public sealed class SaveFormatTests
{
    public static TheoryData<string> Samples => [.. SaveSamples.Names];

    public static TheoryData<string> CanonicalSamples => [.. SaveSamples.Canonical];

    [Theory]
    [MemberData(nameof(Samples))]
    public void OurFileIsByteForByteWhatTheFormatterWritesForTheSameGraph(string sample)
    {
        var save = SaveSamples.Build(sample);

        var ours = SaveWriter.Write(save);
        var reference = ReferenceFormatter.Serialize(ReferenceMirror.ToReference(save)!);

        // Compared as hex text, so a failure shows the bytes around the first difference.
        Assert.Equal(Convert.ToHexString(reference), Convert.ToHexString(ours));
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void TheFormatterReadsOurFileIntoTheSameGraph(string sample)
    {
        var save = SaveSamples.Build(sample);

        var read = ReferenceFormatter.Deserialize(SaveWriter.Write(save));

        Assert.IsType<Reference.Save>(read);
        Assert.Equal(ReferenceMirror.Describe(save), ReferenceMirror.Describe(read));
    }

    [Theory]
    [MemberData(nameof(CanonicalSamples))]
    public void WeReadTheFormattersFileIntoTheSameGraph(string sample)
    {
        var save = SaveSamples.Build(sample);
        var bytes = ReferenceFormatter.Serialize(ReferenceMirror.ToReference(save)!);

        var result = SaveReader.Read(bytes);

        Assert.Null(result.Problem);
        Assert.Empty(result.Notes);
        Assert.Equal(ReferenceMirror.Describe(save), ReferenceMirror.Describe(result.Save));
    }

    [Fact]
    public void TheStreamNamesTheGameLibraryAndTheInheritedStorageTypeMember()
    {
        var bytes = SaveWriter.Write(SaveSamples.Full());
        // The stream is binary, so this text is garbled between the names; that does no harm, as
        // it is only searched for plain ASCII.
        var text = System.Text.Encoding.UTF8.GetString(bytes);

        Assert.Equal(new byte[] { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 12, 2, 0, 0, 0 }, bytes[..22]);
        Assert.Contains("Bulletworks.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", text, StringComparison.Ordinal);
        Assert.Contains("SaveData+dataType", text, StringComparison.Ordinal);
        Assert.Contains("Storable+StorableType", text, StringComparison.Ordinal);
        Assert.Contains("value__", text, StringComparison.Ordinal);
        // An unsealed file ends with this byte; a seal would be appended after it.
        Assert.Equal(11, bytes[^1]);
    }
}
