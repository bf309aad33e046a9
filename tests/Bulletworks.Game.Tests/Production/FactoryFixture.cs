/*
 * Builds a headless scene with two factories of the same bullet, so that formulas can be checked
 * against small hand-made tables. The constructor registers a scene builder, loads the scene and
 * steps one frame; the builder fills the properties, which are null until it has run. Tests then
 * set levels through At and read the formulas from the factory, or the rates from Factories. The
 * tables and the carrier template are static and shared by all fixtures, while each fixture has
 * its own host and must be disposed.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Navigation;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Tests.Currencies;

namespace Bulletworks.Game.Tests.Production;

/// <summary>
/// One factory on small tables, with currencies and boosts and nothing else, for the formulas: production 2 per
/// level 1 plus 0.5 a level every 2 seconds, carrying 5 plus 1 a level, tiers ×2 from level 10 and ×4 from 25.
/// </summary>
internal sealed class FactoryFixture : IDisposable
{
    /// <summary>
    /// A level uses the first row whose threshold lies above it, and the multiplier and carrier
    /// count come from the rows already passed. Production at level 10 is (2 + 9 × 0.5) × 2 = 13,
    /// and at level 25 it is (2 + 24 × 0.5) × 4 = 56.
    /// </summary>
    public static readonly ContentDataTable Tiers = Tables.Make(
        "factory_progress_levels", ["id", "bullet_factory_production", "bullet_factory_carry", "carry_amount", "increase"],
        ["Text", "Number", "Number", "Number", "Number"], ["0", "10", "10", "2", "2"], ["1", "25", "25", "3", "4"]);

    /// <summary>
    /// One boost for each formula, each multiplying its target by boost_value. Carrying 5 with
    /// "carry" gives 7.5, floored to 7; three production levels at 70 cost 35 with "cheap".
    /// </summary>
    public static readonly ContentDataTable Boosts = Tables.Make(
        "boosts", ["id", "name", "desc", "target", "boost_value", "boost_increase", "boost_time", "boost_max_time", "cost", "cost_increase"],
        ["Text", "Text", "Text", "Text", "Number", "Number", "Number", "Number", "Number", "Number"],
        ["prod", "Prod", "", "factory_prod", "2", "0", "600", "1800", "1", "0"],
        ["carry", "Carry", "", "carry_capacity", "1.5", "0", "600", "1800", "1", "0"],
        ["cheap", "Cheap", "", "factory_cost", "0.5", "0", "600", "1800", "1", "0"]);

    public FactoryFixture()
    {
        Host = new GameHost(HostOptions.Headless());
        Host.Scenes.Register(0, "Factory", scene =>
        {
            var game = scene.CreateEntity("Game");
            BoostManager = game.AddComponent(new BoostManager { boostsTable = Boosts });
            Currencies = game.AddComponent(new CurrencyManager { startValues = Tables.Make("start", ["id", "init", "prestige"], ["Text", "Number", "Number"], ["gold", "0", "0"]) });
            Factory = Make(scene, "f", "2");
            Second = Make(scene, "g", "4");
            // The factories get their currencies and boosts by hand, before the Factories
            // component that gathers them is added.
            foreach (var f in new[] { Factory, Second })
            {
                (f.currencies, f.boosts) = (Currencies, BoostManager);
            }

            Factories = game.AddComponent(new Factories());
            // The order matters: both factories make bullet_1, and the later one in the row is the
            // one kept for that bullet.
            Factories.factories.AddRange([Factory, Second]);
        });
        Host.Scenes.LoadScene(0);
        Host.StepFrames(1);
    }

    public GameHost Host { get; }

    public BoostManager BoostManager { get; private set; } = null!;

    public CurrencyManager Currencies { get; private set; } = null!;

    public FactoryManager Factory { get; private set; } = null!;

    /// <summary>A second factory of the same bullet, with a 4-second interval, after the first in the row.</summary>
    public FactoryManager Second { get; private set; } = null!;

    public Factories Factories { get; private set; } = null!;

    /// <summary>Sets both tracks' levels of <paramref name="factory"/> (the first factory by default).</summary>
    public FactoryManager At(int production, int carry, FactoryManager? factory = null)
    {
        // Levels are written straight to the tracks, so no gold is spent and neither the carriers
        // nor the colours follow. A test that needs those calls UpdateCarriesAmount or the colour
        // updates itself.
        var f = factory ?? Factory;
        f._productionUpgrade!.Level = production;
        f._carryUpgrade!.Level = carry;
        return f;
    }

    /// <summary>
    /// The speed is the seconds between production ticks: with 2 bullets a tick at level 1, "2"
    /// gives 60 a minute and "4" gives 30. A carrier's round takes 6 seconds, twice the carry_speed
    /// of 3.
    /// </summary>
    private static FactoryManager Make(Scene scene, string id, string speed)
    {
        var root = scene.CreateEntity(id);
        // The building and the carrier model each get their own material, so a texture offset set
        // for one tier track does not show on the other.
        var body = scene.CreateEntity("Body", root).AddComponent(new MeshRenderer { Material = new Material(Color.White, "Palettes/Tiers") });
        var carrier = scene.CreateEntity("CarrierModel", root).AddComponent(new MeshRenderer { Material = new Material(Color.White, "Palettes/Tiers") });
        return root.AddComponent(new FactoryManager
        {
            FactoryCostData = Row(["id", "produces", "unlock_cost", "production_cost_start", "production_cost_increase", "carry_cost_start", "carry_cost_increase"],
                [id, "bullet_1", "50", "10", "2", "8", "1.5"]),
            FactoryProductivityData = Row(["production_start", "production_increase", "factory_speed", "carry_start", "carry_increase", "carry_speed"],
                ["2", "0.5", speed, "5", "1", "3"]),
            ProgressLevels = Tiers,
            meshRenderer = body,
            carrierMeshRenderer = carrier,
            carrierTemplate = CarrierTemplate,
        });
    }

    /// <summary>A bare carrier: the script, a body to colour, an agent.</summary>
    private static readonly EntityTemplate CarrierTemplate = new("Carrier", root =>
    {
        var body = root.Scene.CreateEntity("Body", root).AddComponent(new MeshRenderer { Material = new Material(Color.White, "Palettes/Tiers") });
        var agent = root.AddComponent(new NavMeshAgent());
        root.AddComponent(new CarrierScript { skinnedMeshRenderer = body, agent = agent });
    });

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Names and values are paired by position, so both arrays must be in the same order; a missing
    /// value throws. Only "id" and "produces" are typed as text, and any other column counts as a
    /// number.
    /// </summary>
    private static ContentDataRow Row(string[] columns, string[] values)
    {
        var row = new ContentDataRow { Name = "row" };
        row.AddTypes([.. columns.Select(c => new ContentCell(c, c is "id" or "produces" ? "Text" : "Number"))]);
        row.AddRow([.. columns.Select((c, i) => new ContentCell(c, values[i]))]);
        return row;
    }
}
