using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Bench;

#pragma warning disable SYSLIB0011 // the runtime's binary formatter is the yardstick here, never used by the game

/// <summary>
/// Writing and reading the full ten-record save: our writer and safe reader (decoding plus mapping into the
/// record classes) against the runtime's binary formatter on the same graph in serializable classes.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveBenchmarks
{
    private SavedGame save = null!;
    private object reference = null!;
    private byte[] ours = [];
    private byte[] formatters = [];
    private SerializationRecord decoded = null!;

    [GlobalSetup]
    public void SetUp()
    {
        // The benchmark runs in a generated program whose runtime settings do not carry the project's switch.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        save = SaveBenchmarkGraph.Build();
        reference = SaveBenchmarkGraph.ToReference(save);
        ours = SaveWriter.Write(save);
        formatters = WriteWithFormatter();
        decoded = DecodeOnly();
        if (SaveReader.Read(ours).Save == null)
        {
            throw new InvalidOperationException("The benchmark save does not read back.");
        }

        Console.WriteLine($"// Save file: {ours.Length} bytes from our writer, {formatters.Length} from the formatter.");
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Write")]
    public byte[] WriteOurs() => SaveWriter.Write(save);

    [Benchmark]
    [BenchmarkCategory("Write")]
    public byte[] WriteWithFormatter()
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, reference);
        return stream.ToArray();
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Read")]
    public SavedGame? ReadOurs() => SaveReader.Read(ours).Save;

    /// <summary>Only the safe decoder's part of <see cref="ReadOurs"/>, to show what the mapping adds.</summary>
    [Benchmark]
    [BenchmarkCategory("Read")]
    public SerializationRecord DecodeOnly()
    {
        using var stream = new MemoryStream(ours);
        return NrbfDecoder.Decode(stream);
    }

    /// <summary>Only the mapping part of <see cref="ReadOurs"/>, from records already decoded.</summary>
    [Benchmark]
    [BenchmarkCategory("Read")]
    public SavedGame? MapOnly() => SaveReader.Map(decoded).Save;

    [Benchmark]
    [BenchmarkCategory("Read")]
    public object ReadWithFormatter()
    {
        using var stream = new MemoryStream(formatters);
        return new BinaryFormatter().Deserialize(stream);
    }
}
