/*
 * Builds the shop's 3D scenery from cubes and one kind of sphere. BuildWorld sets up the camera,
 * sun and street and returns the camera, CameraLimits gives the bounds it may move within, and
 * BuildBuilding makes one lot with its ten building tiers. Piece and Solid turn every shape into a
 * child entity with a mesh. Lots and street share one set of world coordinates, with +Z towards
 * the street, so moving one means checking the other.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Emporo.Scenes;

public static partial class EmporoScene
{
    /// <summary>Distance between two lots of the row, in world units.</summary>
    internal const float LotSpacing = 4.4f;

    /// <summary>The camera looking down on the row from the street side, the sun, the ground, the street and the lots.</summary>
    private static Camera BuildWorld(Scene scene)
    {
        var camera = scene.CreateEntity("Main Camera");
        var target = new Vector3(0, 0, -2.6f);
        // The eye sits 22 up and 12 towards the street, a downward pitch of about 61 degrees. The
        // 22 matches Height in CameraLimits, as the clip planes below match its near and far
        // planes.
        var from = target + new Vector3(0, 22f, 12f);
        camera.Transform.Position = from;
        camera.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(target - from), Vector3.UnitY);
        var view = camera.AddComponent(new Camera { Orthographic = true, OrthographicSize = 11f, NearClip = 1f, FarClip = 80f, ClearColor = Color.FromHex("#8CC7A1") });

        var sun = scene.CreateEntity("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(-0.5f, -1f, -0.35f)), Vector3.UnitY);
        sun.AddComponent(new Light { Intensity = 1.05f, Color = new Color(1f, 0.97f, 0.9f), Ambient = new Color(0.52f, 0.55f, 0.6f) });

        var street = scene.CreateEntity("Street");
        // Tops are stepped so that no two surfaces share a plane and flicker: grass -0.01, road 0,
        // dashes 0.01, pavement 0.02, and the lots' plots 0.03.
        Piece(street, "Grass", MeshShape.Cube, new Vector3(0, -0.06f, -2f), new Vector3(40, 0.1f, 30), "#8CC7A1");
        Piece(street, "Road", MeshShape.Cube, new Vector3(0, -0.01f, 1.2f), new Vector3(40, 0.02f, 2.2f), "#505866");
        Piece(street, "Pavement", MeshShape.Cube, new Vector3(0, 0f, -0.3f), new Vector3(40, 0.04f, 0.8f), "#C9C3B5");
        // Nine dashes centred on X = 0, from -8.8 to 8.8; each is 1 long, leaving gaps of 1.2.
        for (var i = -4; i <= 4; i++)
        {
            Piece(street, "Dash" + (i + 4), MeshShape.Cube, new Vector3(i * 2.2f, 0.005f, 1.2f), new Vector3(1f, 0.01f, 0.12f), "#F2E8C9");
        }

        return view;
    }

    /// <summary>Where the camera may go: over the row and the street in front of it, zoomed from close to the whole block.</summary>
    private static Profile.CameraProfile CameraLimits() => new()
    {
        Height = 22f,
        DownMax = 4f,
        UpMax = 14f,
        LeftMax = -6f,
        RightMax = 6f,
        ZoomMin = 7f,
        ZoomMax = 14f,
        OrthNearPlane = 1f,
        OrthFarPlane = 80f,
        MoveMode = Profile.CameraProfile.MovementMode.Keyboard_and_ClickDrag,
        Move_Speed = 0.1f,
    };

    /// <summary>
    /// The ten models of a business's building, one per tier: each a complete, larger building (wider, taller)
    /// that encloses the one before, so a higher tier shown over a lower one hides it. The lot stays visible.
    /// </summary>
    private static Entity?[] BuildBuilding(Scene scene, int index, BusinessSetup setup)
    {
        var lot = scene.CreateEntity("Lot" + (index + 1));
        // Index 1 stands at X = 0, so indexes 0 to 2 give -4.4, 0 and 4.4. Plots are 3.9 wide,
        // which leaves 0.5 between neighbours.
        lot.Transform.Position = new Vector3((index - 1) * LotSpacing, 0, -3f);
        Piece(lot, "Plot", MeshShape.Cube, new Vector3(0, 0.01f, 0), new Vector3(3.9f, 0.04f, 3.9f), "#B9B09C");
        var wall = new Material(setup.Colour) { Name = "Walls" };
        var roof = new Material(Darker(setup.Colour, 0.65f)) { Name = "Roof" };
        var glass = new Material(Color.FromHex("#CFE8F5")) { Name = "Glass", Emission = 0.15f };
        var models = new Entity?[10];
        for (var tier = 0; tier < models.Length; tier++)
        {
            var model = scene.CreateEntity("Tier" + tier, lot);
            // Each step adds 0.1 per side and 0.45 in height, more than the roof's 0.06 overhang
            // and 0.12 thickness, so the next body swallows the roof below. Tier 9 is 3.4 wide,
            // 3.2 deep and 4.85 high.
            var width = 1.6f + (tier * 0.2f);
            var depth = 1.4f + (tier * 0.2f);
            var height = 0.8f + (tier * 0.45f);
            Solid(model, "Body", MeshShape.Cube, new Vector3(0, height / 2, 0), new Vector3(width, height, depth), wall);
            Solid(model, "Roof", MeshShape.Cube, new Vector3(0, height + 0.06f, 0), new Vector3(width + 0.12f, 0.12f, depth + 0.12f), roof);
            // One window row per 0.45 of height, rounded down: tier 0 gives 0.8 / 0.45 = 1 row,
            // tier 9 gives 10, whose top row ends at 4.45, under the roof.
            var floors = Math.Max(1, (int)(height / 0.45f));
            for (var f = 0; f < floors; f++)
            {
                Solid(model, "Windows" + f, MeshShape.Cube, new Vector3(0, 0.3f + (f * 0.45f), (depth / 2) + 0.01f), new Vector3(width * 0.8f, 0.2f, 0.02f), glass);
            }

            Solid(model, "Awning", MeshShape.Cube, new Vector3(0, 0.62f, (depth / 2) + 0.2f), new Vector3(width * 0.9f, 0.06f, 0.4f), roof);
            // Only the last tier has a dome, as no larger model follows that would have to cover
            // it.
            if (tier == models.Length - 1)
            {
                Solid(model, "Dome", MeshShape.Sphere, new Vector3(0, height + 0.3f, 0), new Vector3(1.2f), new Material(Color.FromHex("#F2C14E")) { Name = "Gold", Emission = 0.2f });
            }

            models[tier] = model;
        }

        return models;
    }

    private static void Piece(Entity parent, string name, MeshShape shape, Vector3 position, Vector3 size, string colour) =>
        Solid(parent, name, shape, position, size, new Material(Color.FromHex(colour)) { Name = name });

    /// <summary>
    /// Position is relative to the parent, so a lot's parts follow the lot.
    /// </summary>
    private static void Solid(Entity parent, string name, MeshShape shape, Vector3 position, Vector3 size, Material material)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.Transform.LocalPosition = position;
        e.AddComponent(new MeshRenderer { Shape = shape, Size = size, Material = material });
    }

    private static Color Darker(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
