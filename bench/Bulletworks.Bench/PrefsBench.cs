/*
 * Times changing one key and saving a store prefilled with 40 others, in a temporary folder of its
 * own that is deleted at the end.
 */
using BenchmarkDotNet.Attributes;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Storage;

namespace Bulletworks.Bench;

/// <summary>One atomic save of a typical preferences file (a few dozen keys), flushed to disk.</summary>
[MemoryDiagnoser]
public class PrefsBench
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"bw-prefs-bench-{Guid.NewGuid():N}");
    private FileKeyValueStore store = null!;
    private int n;

    [GlobalSetup]
    public void Setup()
    {
        store = new FileKeyValueStore(new DataFolder(folder), new Log());
        for (var i = 0; i < 40; i++)
        {
            // The values run from 0 to 0.975 in steps of 0.025.
            store.SetFloat($"SliderSave_{i}", i / 40f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void SetAndSave()
    {
        // The counter gives every save a changed value to write.
        store.SetInt("run_count", n++);
        store.Save();
    }
}
