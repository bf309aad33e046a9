/*
 * Tests how Settings.GetParam reads a parameter row and multiplies it by the boost factor
 * registered under the same id. The constructor builds a small table and a scene whose entity
 * carries both the settings and a FixedBoosts, so a test controls scaling by writing to the
 * Factors dictionary. Most tests read the settings directly; the missing-row test also steps the
 * host, to see how a failing read affects a running component.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Tests.Content;

public sealed class SettingsTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly FixedBoosts boosts = new();
    private readonly Settings settings = new();

    public SettingsTests()
    {
        // The JSON text decides the kind: "120.0" has a decimal point and reads as Number, "3600"
        // reads as Integer, and an empty cell reads as Null. Dropping the ".0" would change what
        // the scaling tests cover.
        settings.settingsData = ContentTestKit.Table(
            "id,value",
            "Text,JSON",
            ["wave_hp_start", "120.0"],
            ["hp_to_gold_multiplier", "0.5"],
            ["low", "1.25"],
            ["high", "1.75"],
            ["welcome_back_prices", "[1, 2, 3]"],
            ["rotation_time_offer", "3600"],
            ["label", "\"gold\""],
            ["flag", "true"],
            ["none", ""]);
        host.Scenes.Register(0, "Main", scene =>
        {
            var manager = scene.CreateEntity("GameManager");
            manager.AddComponent<BoostManager>(boosts);
            manager.AddComponent(settings);
            // Set after both components are added, so GetParam asks the FixedBoosts of this
            // fixture for its factors.
            settings.boosts = boosts;
        });
        host.Scenes.LoadScene(0);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void WithoutBoostsAParameterReadsItsStoredValueExactly()
    {
        var value = settings.GetParam("wave_hp_start");
        Assert.Equal(ContentKind.Number, value.Kind);
        Assert.Equal(120.0, value.Number);
        Assert.Same(boosts, settings.boosts);
    }

    /// <summary>
    /// Uses a Settings outside any scene, with a BoostManager that holds no boosts; the stored 0.5
    /// must come back as 0.5 x 1.
    /// </summary>
    [Fact]
    public void TheBoostManagerOfTheEntityStartsWithEveryFactorAtOne()
    {
        var plain = new Settings { settingsData = settings.settingsData, boosts = new BoostManager() };
        Assert.Equal(0.5, plain.GetParam("hp_to_gold_multiplier").Number);
    }

    [Fact]
    public void ANumberIsMultipliedByTheFactorOfItsOwnIdAtEveryRead()
    {
        boosts.Factors["hp_to_gold_multiplier"] = 5; // two active boosts of values 2 and 3 add up to 5
        Assert.Equal(2.5, settings.GetParam("hp_to_gold_multiplier").Number);
        Assert.Equal(120.0, settings.GetParam("wave_hp_start").Number);

        // Removing the key makes FixedBoosts answer 1 again, so a factor cached inside Settings
        // would show up here as 2.5.
        boosts.Factors.Remove("hp_to_gold_multiplier"); // the boosts end: the next read sees it at once
        Assert.Equal(0.5, settings.GetParam("hp_to_gold_multiplier").Number);
    }

    /// <summary>
    /// The scaling comes first and the rounding second: 1.25 x 2 = 2.5 goes to the even 2, and 1.75
    /// x 2 = 3.5 goes to the even 4. Rounding first would give 1 x 2 = 2 and 2 x 2 = 4, and so
    /// would hide nothing only by luck of these inputs.
    /// </summary>
    [Theory]
    [InlineData("low", 2.0, 2)]
    [InlineData("high", 2.0, 4)]
    [InlineData("low", 1.0, 1)]
    public void IntegerReadsRoundTheScaledValueTiesToEven(string id, double factor, int expected)
    {
        boosts.Factors[id] = factor;
        Assert.Equal(expected, settings.GetParam(id).ToInt32());
    }

    [Theory]
    [InlineData("welcome_back_prices", ContentKind.Array)]
    [InlineData("rotation_time_offer", ContentKind.Integer)]
    [InlineData("label", ContentKind.Text)]
    [InlineData("flag", ContentKind.Boolean)]
    [InlineData("none", ContentKind.Null)]
    public void AValueThatIsNotADoubleIsNeverScaled(string id, ContentKind kind)
    {
        // The expected value comes straight from the table, past GetParam. The factor of 3 would
        // show if it were applied: 3600 would read as 10800.
        var stored = settings.settingsData!.GetRow(id)!["value"];
        boosts.Factors[id] = 3;

        var read = settings.GetParam(id);

        Assert.Equal(kind, read.Kind);
        Assert.Equal(stored, read);
    }

    [Fact]
    public void AnIdWithoutARowFailsAndEndsOnlyTheOperationThatAsked()
    {
        var error = Assert.Throws<ContentMissingException>(() => settings.GetParam("boss_appear"));
        Assert.Contains("\"boss_appear\" has no row", error.Message);

        // The reader throws in each Update. Three frames counted after three steps show that the
        // exception neither stops the host nor disables the component, and the log shows that it
        // was recorded.
        var reader = host.World.Find("GameManager")!.AddComponent(new Reader(settings));
        host.StepFrames(3);

        Assert.Equal(3, reader.Frames);
        Assert.Contains(host.Log.Diagnostics.Errors, e => e.Message.Contains("boss_appear", StringComparison.Ordinal));
    }

    private sealed class FixedBoosts : BoostManager
    {
        public Dictionary<string, double> Factors { get; } = [];

        /// <summary>
        /// An id without an entry gets 1, the neutral factor, so tests only list the ids they want
        /// scaled.
        /// </summary>
        public override double GetTargetValue(string target) => Factors.GetValueOrDefault(target, 1);
    }

    private sealed class Reader(Settings settings) : Component
    {
        public int Frames { get; private set; }

        protected override void Update()
        {
            // Counted before the failing read; after it, the exception would skip the increment
            // and the count would stay at 0.
            Frames++;
            settings.GetParam("boss_appear");
        }
    }
}
