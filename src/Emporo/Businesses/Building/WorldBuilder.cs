using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Emporo.Camera;

namespace Emporo.Businesses.Building;

public static class WorldBuilder
{
    /// <summary>Distance between two lots of the row, in world units.</summary>
    internal const float LotSpacing = 3.5f;

    /// <summary>The camera looking down on the row from the street side, the sun, the ground, the street and the lots.</summary>
    internal static Bulletworks.Engine.Rendering.Camera Build(Scene scene)
    {
        var camera = scene.CreateEntity("Main Camera");
        var target = new Vector3(0, 0, 1.0f);
        var from = target + new Vector3(0, 15f, 12.5f);
        camera.Transform.Position = from;
        camera.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(target - from), Vector3.UnitY);
        var view = camera.AddComponent(new Bulletworks.Engine.Rendering.Camera { Orthographic = true, OrthographicSize = 9f, NearClip = 1f, FarClip = 80f, ClearColor = Color.FromHex("#8CC7A1") });

        var sun = scene.CreateEntity("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(-0.5f, -1f, -0.35f)), Vector3.UnitY);
        sun.AddComponent(new Light { Intensity = 1.15f, Color = new Color(1f, 0.97f, 0.9f), Ambient = new Color(0.62f, 0.64f, 0.68f) });

        var street = scene.CreateEntity("Street");
        Piece(street, "Grass", MeshShape.Cube, new Vector3(0, -0.06f, -2f), new Vector3(40, 0.1f, 30), "#8CC7A1");
        Piece(street, "Road", MeshShape.Cube, new Vector3(0, -0.01f, 1.2f), new Vector3(40, 0.02f, 2.2f), "#505866");
        Piece(street, "Pavement", MeshShape.Cube, new Vector3(0, 0f, -0.3f), new Vector3(40, 0.04f, 0.8f), "#C9C3B5");
        for (var i = -4; i <= 4; i++)
        {
            Piece(street, "Dash" + (i + 4), MeshShape.Cube, new Vector3(i * 2.2f, 0.005f, 1.2f), new Vector3(1f, 0.01f, 0.12f), "#F2E8C9");
        }

        return view;
    }

    /// <summary>Where the camera may go: over the row and the street in front of it, zoomed from close to the whole block.</summary>
    internal static CameraProfile CameraLimits() => new()
    {
        Height = 15f,
        DownMax = 8f,
        UpMax = 18f,
        LeftMax = -5f,
        RightMax = 5f,
        ZoomMin = 6f,
        ZoomMax = 12f,
        OrthNearPlane = 1f,
        OrthFarPlane = 80f,
        MoveMode = CameraProfile.MovementMode.Keyboard_and_ClickDrag,
        Move_Speed = 0.1f,

        // Turning goes round the row, the row stays in sight, R brings the view back, and a wide window frames
        // the row in the free area beside the cards.
        Orbit_View = true,
        Keep_InView = true,
        View_Min = new System.Numerics.Vector2(-6f, -6f),
        View_Max = new System.Numerics.Vector2(6f, 2f),
        UI_ColumnAspect = 1080f / 1920f,
        Frame_Width = 13f,
        Frame_Centre = new System.Numerics.Vector2(0f, -1.5f),
    };

    /// <summary>
    /// The ten models of a business's building, one per tier: each a complete, larger building (wider, taller)
    /// that encloses the one before, so a higher tier shown over a lower one hides it. A lot not bought yet shows
    /// a for-sale sign instead.
    /// </summary>
    internal static Entity?[] BuildBuilding(Scene scene, int index, Color colour, BusinessModule business)
    {
        var lot = scene.CreateEntity("Lot" + (index + 1));
        lot.Transform.Position = new Vector3((1 - index) * LotSpacing, 0, -3f);
        Piece(lot, "Plot", MeshShape.Cube, new Vector3(0, 0.01f, 0), new Vector3(3.0f, 0.04f, 2.8f), "#D8D2C2");
        Tree(lot, new Vector3(1.3f, 0, 1.1f));
        var wall = new Material(colour) { Name = "Walls" };
        var roof = new Material(Blend(colour, Color.White, 0.45f)) { Name = "Roof" };
        var trim = new Material(Blend(colour, Color.Black, 0.35f)) { Name = "Trim" };
        var glass = new Material(Color.FromHex("#CFE8F5")) { Name = "Glass", Emission = 0.15f };
        var models = new Entity?[10];
        var buildings = scene.CreateEntity("Buildings", lot);
        for (var tier = 0; tier < models.Length; tier++)
        {
            var model = scene.CreateEntity("Tier" + tier, buildings);
            var width = 1.4f + (tier * 0.16f);
            var depth = 1.2f + (tier * 0.16f);
            var height = 0.7f + (tier * 0.33f);
            Solid(model, "Body", MeshShape.Cube, new Vector3(0, height / 2, 0), new Vector3(width, height, depth), wall);
            Solid(model, "Roof", MeshShape.Cube, new Vector3(0, height + 0.06f, 0), new Vector3(width + 0.12f, 0.12f, depth + 0.12f), roof);
            var floors = Math.Max(1, (int)(height / 0.4f));
            for (var f = 0; f < floors; f++)
            {
                Solid(model, "Windows" + f, MeshShape.Cube, new Vector3(0, 0.3f + (f * 0.4f), (depth / 2) + 0.01f), new Vector3(width * 0.8f, 0.2f, 0.02f), glass);
            }

            Solid(model, "Awning", MeshShape.Cube, new Vector3(0, 0.62f, (depth / 2) + 0.2f), new Vector3(width * 0.9f, 0.06f, 0.4f), trim);
            Solid(model, "Door", MeshShape.Cube, new Vector3(0, 0.22f, (depth / 2) + 0.01f), new Vector3(0.3f, 0.44f, 0.02f), trim);
            if (tier == models.Length - 1)
            {
                Solid(model, "Dome", MeshShape.Sphere, new Vector3(0, height + 0.3f, 0), new Vector3(1.2f), new Material(Color.FromHex("#F2C14E")) { Name = "Gold", Emission = 0.2f });
            }

            models[tier] = model;
        }

        // Until the business has loaded the lot stays empty; then it shows the sign or the building.
        var sign = ForSaleSign(lot, wall);
        sign.SetActive(false);
        buildings.SetActive(false);
        lot.AddComponent(new ForSale { Business = business, Sign = sign, Buildings = buildings });
        return models;
    }

    /// <summary>The sign on a lot nobody has bought yet: a post with a board in the business's colour.</summary>
    private static Entity ForSaleSign(Entity lot, Material board)
    {
        var sign = lot.Scene.CreateEntity("ForSale", lot);
        Piece(sign, "Post", MeshShape.Cylinder, new Vector3(0, 0.45f, 0.6f), new Vector3(0.08f, 0.9f, 0.08f), "#7A5537");
        Solid(sign, "Board", MeshShape.Cube, new Vector3(0, 0.9f, 0.62f), new Vector3(1.2f, 0.5f, 0.06f), board);
        Piece(sign, "Stripe", MeshShape.Cube, new Vector3(0, 0.9f, 0.66f), new Vector3(1.0f, 0.12f, 0.02f), "#FFFFFF");
        return sign;
    }

    private static void Piece(Entity parent, string name, MeshShape shape, Vector3 position, Vector3 size, string colour) =>
        Solid(parent, name, shape, position, size, new Material(Color.FromHex(colour)) { Name = name });

    private static void Solid(Entity parent, string name, MeshShape shape, Vector3 position, Vector3 size, Material material)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.Transform.LocalPosition = position;
        e.AddComponent(new MeshRenderer { Shape = shape, Size = size, Material = material });
    }

    private static Color Blend(Color a, Color b, float f) => new(a.R + ((b.R - a.R) * f), a.G + ((b.G - a.G) * f), a.B + ((b.B - a.B) * f), a.A);

    /// <summary>A round tree at the corner of a lot.</summary>
    private static void Tree(Entity lot, Vector3 at)
    {
        Piece(lot, "Trunk", MeshShape.Cylinder, at + new Vector3(0, 0.25f, 0), new Vector3(0.14f, 0.5f, 0.14f), "#7A5537");
        Piece(lot, "Crown", MeshShape.Sphere, at + new Vector3(0, 0.75f, 0), new Vector3(0.7f), "#4E9F5A");
    }
}
