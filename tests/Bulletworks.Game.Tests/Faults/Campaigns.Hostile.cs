/*
 * Plants one extreme number in a sample save, plays the game on it and checks the numbers the game
 * writes back. HostileValues lists numeric fields by reflection, picks one by path for each case
 * and overwrites it through NumericField.Set. The changed save is sealed, loaded by a headless
 * host, played and read again once the host is gone. Impossible then lists the fields of the
 * result and names the first one out of range. Ranges are chosen by path, so renaming a record or
 * field can change which range applies.
 */
using System.Reflection;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Tests.Faults;

internal static partial class Campaigns
{
    private static readonly double[] HostileDoubles = [-1e9, 1e308, -1e12, double.MaxValue, -0.5, 1e18, 4.5e15];
    private static readonly int[] HostileInts = [int.MaxValue, int.MinValue, -5, 1_000_000_000, 2_147_483_646];
    /// <summary>
    /// 4,294,967,296 is 2^32, so an unchecked narrowing to int would turn it into 0, a figure that
    /// looks plausible.
    /// </summary>
    private static readonly long[] HostileLongs = [long.MaxValue, long.MinValue, 1_000_000_000_000_000_000, -1, 4_294_967_296];

    /// <summary>
    /// Saves crafted with one impossible figure under a valid seal (a seal detects damage, not a crafted file):
    /// the game loads each, plays <paramref name="playSeconds"/> seconds with the bot and quits. Nothing may
    /// throw or log an error, and the save it writes back must hold only figures the game can reach.
    /// </summary>
    public static CampaignFigures HostileValues(int count, int seed, double playSeconds = 5)
    {
        var figures = new CampaignFigures("hostile values under a valid seal");
        var random = new Random(seed);
        // Times (when the shop last drew, when the game was last saved) follow the clock's own rules; the
        // figures here are amounts, levels and counts.
        var fields = NumericFields(Saving.SaveSamples.Full()).Where(f => !IsTime(f.Path)).ToArray();
        for (var i = 0; i < count; i++)
        {
            // Set writes into the objects it was listed from, so a fresh sample keeps one case's
            // damage out of the next.
            var save = Saving.SaveSamples.Full();
            // Field and value are drawn outside the case body, so a case that throws does not
            // shift the draws of later ones.
            var (path, _) = fields[random.Next(fields.Length)];
            // The entries in fields belong to the first sample, so the path is looked up again to
            // get the entry that writes into this save.
            var chosen = NumericFields(save).First(f => f.Path == path);
            var value = chosen.Field.Set(random);
            var description = $"hostile save {i}: {path} = {value}";
            Case(figures, description, () =>
            {
                using var folder = new CaseFolder();
                // Sealing comes after the change, so the seal matches the hostile bytes and the
                // figure itself is what gets tested.
                File.WriteAllBytes(folder.Of(SaveSystem.FileName), SaveDigest.Seal(SaveWriter.Write(save), 5));
                string? error;
                using (var host = new GameHost(HostOptions.Headless(folder.Path)))
                {
                    host.Services.Set(new Game.Tutorial.TutorialOptions { Enabled = false });
                    GameSetup.Install(host);
                    host.Scenes.LoadScene(GameSetup.LaterRunScene);
                    Game.Autoplay.Autoplayer.Attach(host, new Game.Autoplay.AutoplayOptions { Seed = i });
                    // Play time becomes whole frames at 60 a second: 5 seconds give 300, and a
                    // fraction of a frame is dropped.
                    for (var frames = (int)(playSeconds * 60); frames > 0; frames--)
                    {
                        host.Frame(1f / 60);
                    }

                    host.Quit();
                    // Taken after Quit, so errors logged while quitting count too.
                    error = host.Log.Diagnostics.Errors.Select(e => e.Message).FirstOrDefault();
                }

                // The game saves under the name the hostile file had, so if nothing were written,
                // the planted figure would be read again here.
                var written = SaveReader.Read(File.ReadAllBytes(folder.Of(SaveSystem.FileName)));
                var impossible = written.Save == null ? $"the save written back does not read ({written.Problem})" : Impossible(written.Save);
                if (error != null)
                {
                    figures.Fail("wrong", $"{description}: an error in play: {error}");
                }
                else if (impossible != null)
                {
                    figures.Fail("wrong", $"{description}: the save written back holds {impossible}");
                }
                else
                {
                    figures.Count(path.Split('.')[0] + " clamped, played, saved back sane");
                }
            });
        }

        return figures;
    }

    /// <summary>
    /// Matching by prefix exempts the whole ShopData record but just the save time of IdleData,
    /// whose other figures are still drawn and checked.
    /// </summary>
    private static bool IsTime(string path) => path.StartsWith("ShopData", StringComparison.Ordinal) || path.StartsWith("IdleData.lastSaveTime", StringComparison.Ordinal);

    /// <summary>The first figure of a save that the game cannot reach, described; null when all are reachable.</summary>
    private static string? Impossible(SavedGame save)
    {
        foreach (var (path, field) in NumericFields(save))
        {
            var v = field.Get();
            // The first matching arm decides, so the order is part of the rule: a StatisticsData
            // or BoostData path that contains "Level" is held to its record's range, not to
            // Upgradable.MaxLevel. NaN fails the range arms because comparisons with it are false.
            // The liveEnemies arm allows negative figures within its limit, while paths ending in
            // "ealth" skip it and must be zero or more.
            var ok = path switch
            {
                _ when IsTime(path) => true,
                // A total read at its most still grows by what the played seconds add.
                _ when path.StartsWith("StatisticsData", StringComparison.Ordinal) => v >= 0 && v <= Game.Statistics.GameStatistics.MaxTotal * 1.000001,
                _ when path.StartsWith("BoostData", StringComparison.Ordinal) => v >= 0 && (v <= BoostManager.MaxPermanentLevel || v > 1_000_000_000), // a level, or a finish time
                _ when path.StartsWith("TutorialData", StringComparison.Ordinal) => v >= 0,
                _ when path.StartsWith("CurrencyData", StringComparison.Ordinal) => double.IsFinite(v) && v >= 0 && v <= CurrencyManager.MaxAmount,
                _ when path.Contains("Level", StringComparison.Ordinal) => v >= 0 && v <= Upgradable.MaxLevel,
                _ when path.StartsWith("WaveData.enemiesToSpawn", StringComparison.Ordinal) => v is >= 0 and <= 10_000,
                _ when path.StartsWith("WaveData.paidRewards", StringComparison.Ordinal) && path.EndsWith(".wave", StringComparison.Ordinal) => v is >= 1 and <= 10_000,
                _ when path.StartsWith("WaveData.liveEnemies", StringComparison.Ordinal) && !path.EndsWith("ealth", StringComparison.Ordinal) =>
                    double.IsFinite(v) && Math.Abs(v) <= Game.Waves.Enemies.MaxSavedPlace,
                _ => double.IsFinite(v) && v >= 0 && v <= CurrencyManager.MaxAmount,
            };
            if (!ok)
            {
                return $"{path} = {v}";
            }
        }

        return null;
    }

    /// <summary>
    /// A handle on one number inside a live object: Index is -1 for a plain field, otherwise the
    /// position in the array that the field holds.
    /// </summary>
    private sealed record NumericField(object Owner, FieldInfo Field, int Index)
    {
        public double Get() => Convert.ToDouble(Index < 0 ? Field.GetValue(Owner) : ((Array)Field.GetValue(Owner)!).GetValue(Index), System.Globalization.CultureInfo.InvariantCulture);

        public object Set(Random random)
        {
            var type = Index < 0 ? Field.FieldType : Field.FieldType.GetElementType()!;
            // The casts to object keep the number's own type. Without them the conditional would
            // convert the choices to double, and SetValue would refuse a boxed double for an int
            // or long field. Whatever is not double or int is taken as long, which holds because
            // NumericFields lists just these three types.
            var value = type == typeof(double) ? (object)HostileDoubles[random.Next(HostileDoubles.Length)]
                : type == typeof(int) ? (object)HostileInts[random.Next(HostileInts.Length)]
                : (object)HostileLongs[random.Next(HostileLongs.Length)];
            if (Index < 0)
            {
                Field.SetValue(Owner, value);
            }
            else
            {
                ((Array)Field.GetValue(Owner)!).SetValue(value, Index);
            }

            return value;
        }
    }

    /// <summary>Every number of the save's records, with a path naming it ("CurrencyData.values[0].value").</summary>
    private static IEnumerable<(string Path, NumericField Field)> NumericFields(SavedGame save)
    {
        foreach (var record in save.datas ?? [])
        {
            if (record != null)
            {
                foreach (var found in NumericFields(record, record.GetType().Name))
                {
                    yield return found;
                }
            }
        }
    }

    /// <summary>
    /// Walks public instance fields and goes down through arrays of objects, but not into a lone
    /// nested object. "CurrencyData.values" leads to "CurrencyData.values[0]", whose own fields are
    /// then listed under that prefix.
    /// </summary>
    private static IEnumerable<(string Path, NumericField Field)> NumericFields(object owner, string prefix)
    {
        foreach (var field in owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var type = field.FieldType;
            var name = $"{prefix}.{field.Name}";
            if (type == typeof(double) || type == typeof(int) || type == typeof(long))
            {
                yield return (name, new NumericField(owner, field, -1));
            }
            else if (type.IsArray && field.GetValue(owner) is Array array)
            {
                var element = type.GetElementType()!;
                for (var i = 0; i < array.Length; i++)
                {
                    // Elements of other struct types are passed over: GetValue would box a copy,
                    // and Set would change that copy and leave the save as it was.
                    if (element == typeof(double) || element == typeof(int) || element == typeof(long))
                    {
                        yield return ($"{name}[{i}]", new NumericField(owner, field, i));
                    }
                    else if (element.IsClass && element != typeof(string) && array.GetValue(i) is { } item)
                    {
                        foreach (var inner in NumericFields(item, $"{name}[{i}]"))
                        {
                            yield return inner;
                        }
                    }
                }
            }
        }
    }
}
