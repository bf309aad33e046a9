using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// The models of the battlefield drops, registered under "Prefabs/Drops/": an open crate per rarity (the part a
/// tap meets), a reward model per currency id (a coin in the currency's colour with its icon on a card) and one
/// for boosts (dressed with the boost's icon when it shows).
/// </summary>
public static class DropTemplates
{
    /// <summary>The name of the material a boost model dresses with its icon.</summary>
    public const string FaceMaterialName = "DropFace";

    private const string TokenCurrency = "token";

    /// <summary>The path of the boost model.</summary>
    public const string BoostPath = Drop.ResourcePrefix + "boost";

    private static readonly Dictionary<string, string> RarityColours = new(StringComparer.Ordinal)
    {
        ["common"] = "#8FA3B8",
        ["rare"] = "#4A78D0",
        ["epic"] = "#B36BFF",
        ["legendary"] = "#FFC83D",
    };

    // For colour-vision deficiencies: colours of the Okabe-Ito set that differ in lightness as well as hue.
    private static readonly Dictionary<string, string> ColourBlindRarityColours = new(StringComparer.Ordinal)
    {
        ["common"] = "#BBBBBB",
        ["rare"] = "#56B4E9",
        ["epic"] = "#D55E00",
        ["legendary"] = "#F0E442",
    };

    /// <summary>Registers the containers of every rarity and the models of every currency of <paramref name="currencyIds"/> and boosts.</summary>
    public static void Register(ResourceRegistry resources, IEnumerable<string> rarities, IEnumerable<string> currencyIds)
    {
        foreach (var rarity in rarities.Concat(RarityColours.Keys).Distinct(StringComparer.Ordinal))
        {
            resources.Register(Drop.ResourcePrefix + rarity, Container(rarity));
        }

        foreach (var id in currencyIds.Distinct(StringComparer.Ordinal))
        {
            resources.Register(Drop.ResourcePrefix + id, Currency(id));
        }

        resources.Register(BoostPath, Boost());
    }

    /// <summary>An open crate in the rarity's colour, with the body a tap meets.</summary>
    public static EntityTemplate Container(string rarity) => new("Drop_" + rarity, root =>
    {
        // The palette is read when a crate is placed, so a change of palette reaches the next drop.
        var colours = root.World.Host.Settings.ColourBlindPalette ? ColourBlindRarityColours : RarityColours;
        var colour = Color.FromHex(colours.GetValueOrDefault(rarity, "#8FA3B8"));
        var paint = new Material(colour) { Name = "DropCrate" };
        var trim = new Material(Color.Lerp(colour, Color.White, 0.45f)) { Name = "DropTrim" };
        Part(root, "Crate", MeshShape.Cube, new Vector3(0f, 0.4f, 0f), new Vector3(1f, 0.8f, 1f), paint);
        Part(root, "Rim", MeshShape.Cube, new Vector3(0f, 0.82f, 0f), new Vector3(1.12f, 0.1f, 1.12f), trim);
        Part(root, "Band", MeshShape.Cube, new Vector3(0f, 0.4f, 0f), new Vector3(1.05f, 0.16f, 1.05f), trim);
        root.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 3.2f, 1.6f), Center = new Vector3(0f, 1.5f, 0f), IsTrigger = true });
        root.AddComponent<Drop>();
    });

    /// <summary>
    /// The model of a currency, in its colour, with its icon on a card: a coin, but a gem for tokens, as their
    /// pictures show them.
    /// </summary>
    public static EntityTemplate Currency(string currencyId) => new("DropReward_" + currencyId, root =>
    {
        Model(root, Color.FromHex(CurrencyColour(currencyId)), "Icons/Rewards/" + currencyId, currencyId == TokenCurrency);
        root.AddComponent(new DropReward { icon = "Icons/Rewards/" + currencyId, floatingTextTemplate = FloatingTextTemplates.Gold() });
    });

    /// <summary>The boost model: its card shows the boost's icon once it knows which boost it carries.</summary>
    public static EntityTemplate Boost() => new("DropReward_boost", root =>
    {
        Model(root, Color.FromHex("#4AC8F0"), "Icons/Rewards/boost");
        root.AddComponent(new DropBoostReward { floatingTextTemplate = FloatingTextTemplates.Gold() });
    });

    private static void Model(Entity root, Color colour, string icon, bool gem = false)
    {
        root.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);
        var face = new Material(colour) { Name = FaceMaterialName, Emission = 0.2f };
        if (gem)
        {
            // Two cones base to base: a cut stone standing on its point.
            Part(root, "GemTop", MeshShape.Cone, new Vector3(0f, 0.2f, 0f), new Vector3(1f, 0.4f, 1f), face);
            Part(root, "GemBottom", MeshShape.Cone, new Vector3(0f, -0.35f, 0f), new Vector3(1f, 0.7f, 1f), face, new Vector3(180f, 0f, 0f));
        }
        else
        {
            Part(root, "Coin", MeshShape.Cylinder, Vector3.Zero, new Vector3(1.1f, 0.18f, 1.1f), face, new Vector3(90f, 0f, 0f));
        }

        // The icon floats above the spinning coin, always turned to the camera.
        var card = root.Scene.CreateEntity("Card", root);
        card.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        card.Transform.LocalScale = new Vector3(0.013f);
        card.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortOrder = 2 }).RectTransform.SizeDelta = new Vector2(100f, 100f);
        card.AddComponent<BillboardScript>();
        var picture = root.Scene.CreateEntity("Icon", card);
        picture.AddComponent<RectTransform>().StretchToParent();
        picture.AddComponent(new Image { Sprite = icon, RaycastTarget = false, PreserveAspect = true });
    }

    private static string CurrencyColour(string id) => id switch
    {
        "gold" => "#FFC83D",
        // The tile of the token's picture.
        TokenCurrency => "#E76F51",
        _ when id.StartsWith("bullet", StringComparison.Ordinal) => "#D9A441",
        _ when id.StartsWith("weapon", StringComparison.Ordinal) => "#9DB0C6",
        _ => "#52D273",
    };

    private static void Part(Entity root, string name, MeshShape shape, Vector3 position, Vector3 size, Material material, Vector3? euler = null)
    {
        var e = root.Scene.CreateEntity(name, root);
        e.Transform.LocalPosition = position;
        e.Transform.LocalScale = size;
        if (euler is { } angles)
        {
            e.Transform.LocalEulerAngles = angles;
        }

        e.AddComponent(new MeshRenderer { Shape = shape, Material = material });
    }
}
