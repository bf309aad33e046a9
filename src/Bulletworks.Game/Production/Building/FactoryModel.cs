using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Scenes;

namespace Bulletworks.Game.Production.Building;

/// <summary>
/// A factory's model, facing +x (the camera): a concrete pad with a two-leaf hatch; once unlocked the hatch
/// swings open and the building rises out of the ground — tier-coloured walls, a sawtooth roof, a chimney
/// that smokes, windows and a loading door whose two leaves slide apart.
///
/// The hatch leaves and the rising part hang under a mechanism frame scaled by <see cref="MechanismScale"/>,
/// so the building animation's local moves (a rise of 9.62 frame units, leaves 13.49 apart) fit a pad of
/// <see cref="PadSize"/>; the rising part scales back to world units for its own pieces.
/// </summary>
internal static class FactoryModel
{
    public const float MechanismScale = 0.3f;
    public const float PadSize = 4.8f;
    public const float PadTop = 0.2f;
    public const float BodyDepth = 3.0f;
    public const float BodyWidth = 3.4f;
    public const float BodyHeight = 1.6f;

    /// <summary>The leaves hinge at the hatch's front and back edges, 13.49 frame units apart.</summary>
    private const float LeafSpan = 13.49f;

    private static readonly Vector3 BuildingRaised = BuildingAnimation.BuildingRaised;

    public sealed record Parts(BuildingAnimation Animation, Entity OtherElements, MeshRenderer Building, Entity Smoke);

    public static Parts Build(Entity factory, WorldPalette p)
    {
        var scene = factory.Scene;
        Props.Box(factory, "Pad", new Vector3(0, PadTop / 2, 0), new Vector3(PadSize, PadTop, PadSize), p.Concrete);
        Props.Box(factory, "Kerb", new Vector3(PadSize / 2, PadTop / 2 + 0.02f, 0), new Vector3(0.18f, PadTop + 0.04f, PadSize), p.Warning);
        var half = LeafSpan * MechanismScale / 2;
        var depth = PadSize - 1.2f;
        Props.Box(factory, "Pit", new Vector3(0, PadTop + 0.005f, 0), new Vector3(depth, 0.01f, half * 2), p.Pit);

        // The frame is turned so its x axis runs across the pad (towards −z): the leaves hinge at the pad's left
        // and right and swing up to either side, and the building rises between them.
        var frame = Props.Group(factory, scene, "Mechanism", new Vector3(0, PadTop + 0.02f, -half), yaw: 90f);
        frame.Transform.LocalScale = new Vector3(MechanismScale);
        var leafLength = LeafSpan / 2;
        var leafWidth = depth / MechanismScale;
        var left = Leaf(frame, "LeftDoor", Vector3.Zero, -1, leafLength, leafWidth, p);
        var right = Leaf(frame, "RightDoor", new Vector3(-LeafSpan, 0, 0), 1, leafLength, leafWidth, p);

        var rising = Props.Group(frame, scene, "OtherElements", BuildingAnimation.BuildingLowered);
        rising.Transform.LocalScale = new Vector3(1 / MechanismScale);

        // Where the rising part's space lands once raised: the building is placed so that it then stands upright on the pad.
        var raised = Matrix4x4.CreateScale(1 / MechanismScale) * Matrix4x4.CreateTranslation(BuildingRaised) * frame.Transform.LocalMatrix;
        Matrix4x4.Invert(raised, out var toRising);
        var building = Props.Group(rising, scene, "Building", Vector3.Transform(new Vector3(0, PadTop, 0), toRising));
        building.Transform.LocalRotation = Quaternion.Inverse(frame.Transform.LocalRotation);
        var tier = Props.TierPaint("#FFFFFF", "FactoryTier");
        var walls = Props.Solid(building, MeshShape.Cube, new Vector3(0, BodyHeight / 2, 0), new Vector3(BodyDepth, BodyHeight, BodyWidth), tier);
        var smoke = Dress(building, tier, p);
        var (frontLeft, frontRight) = FrontDoors(building, p);

        var animation = factory.AddComponent(new BuildingAnimation
        {
            leftDoor = left,
            rightDoor = right,
            otherElements = rising,
            frontLeftDoor = frontLeft,
            frontRightDoor = frontRight,
        });
        return new Parts(animation, rising, walls, smoke);
    }

    /// <summary>One hatch leaf: a steel plate hinged at its pivot, reaching towards the other leaf.</summary>
    private static Entity Leaf(Entity frame, string name, Vector3 hinge, int towards, float length, float width, WorldPalette p)
    {
        var leaf = Props.Group(frame, frame.Scene, name, hinge);
        var mid = towards * length / 2;
        Props.Box(leaf, "Plate", new Vector3(mid, 0.2f, 0), new Vector3(length, 0.4f, width), p.Steel);
        Props.Box(leaf, "Stripe", new Vector3(mid, 0.42f, 0), new Vector3(length * 0.7f, 0.05f, 1.6f), p.Warning);
        Props.Box(leaf, "Handle", new Vector3(towards * (length - 1.2f), 0.55f, 0), new Vector3(0.6f, 0.35f, 4f), p.SteelDark);
        return leaf;
    }

    /// <summary>Roof, chimney, windows and sign on the walls; returns where the smoke leaves the chimney.</summary>
    private static Entity Dress(Entity building, Material tier, WorldPalette p)
    {
        var h = BodyHeight;
        // The roof shares the walls' tier material: seen from above it is the building's largest surface.
        Props.Box(building, "RoofSlab", new Vector3(0, h + 0.05f, 0), new Vector3(BodyDepth + 0.2f, 0.1f, BodyWidth + 0.2f), tier);
        Props.Box(building, "Trim", new Vector3(0, h - 0.04f, 0), new Vector3(BodyDepth + 0.06f, 0.1f, BodyWidth + 0.06f), p.SteelDark);
        Props.Box(building, "Plinth", new Vector3(0, 0.08f, 0), new Vector3(BodyDepth + 0.08f, 0.16f, BodyWidth + 0.08f), p.ConcreteDark);
        for (var i = 0; i < 2; i++)
        {
            var x = -0.75f + (i * 1.2f);
            Props.Box(building, $"Saw{i + 1}", new Vector3(x, h + 0.3f, 0.35f), new Vector3(1.1f, 0.08f, BodyWidth - 0.9f), p.Roof, new Vector3(0, 0, 28));
            Props.Box(building, $"SawGlass{i + 1}", new Vector3(x + 0.47f, h + 0.24f, 0.35f), new Vector3(0.06f, 0.3f, BodyWidth - 1.0f), p.Glass);
        }

        Props.Cylinder(building, "Chimney", new Vector3(-0.9f, h + 0.6f, -1.15f), new Vector3(0.5f, 1.2f, 0.5f), p.Brick);
        Props.Cylinder(building, "ChimneyBand", new Vector3(-0.9f, h + 1.05f, -1.15f), new Vector3(0.54f, 0.14f, 0.54f), p.Warning);
        var smoke = Props.Group(building, building.Scene, "Smoke", new Vector3(-0.9f, h + 1.25f, -1.15f));

        var front = (BodyDepth / 2) + 0.01f;
        foreach (var z in new[] { -1.2f, 1.2f })
        {
            Props.Box(building, z < 0 ? "WindowLeft" : "WindowRight", new Vector3(front, 1.0f, z), new Vector3(0.04f, 0.45f, 0.5f), p.Glass);
        }

        Props.Box(building, "Sign", new Vector3(front + 0.02f, 1.42f, 0), new Vector3(0.06f, 0.22f, 1.5f), p.Brass);
        Props.Box(building, "Doorway", new Vector3(front, 0.66f, 0), new Vector3(0.04f, 1.32f, 1.6f), p.Pit);
        return smoke;
    }

    /// <summary>
    /// The loading door's two leaves. Their frame is turned so that its x axis runs across the facade: the
    /// animation's open positions (x −2.618 and −4.747) are then the leaves pushed apart either side of the doorway.
    /// </summary>
    private static (Entity Left, Entity Right) FrontDoors(Entity building, WorldPalette p)
    {
        const float doorway = -3.6825f;
        var open = BuildingAnimation.FrontLeftDoorOpen;

        // Turned by −90°, the frame's local z runs towards −x: the leaves' z of −0.679 puts them just before the facade.
        var frame = Props.Group(building, building.Scene, "FrontDoors", new Vector3((BodyDepth / 2) + 0.05f + open.Z, -0.545f, -doorway), yaw: -90f);
        var left = Props.Group(frame, building.Scene, "FrontLeftDoor", new Vector3(doorway + 0.375f, open.Y, open.Z));
        var right = Props.Group(frame, building.Scene, "FrontRightDoor", new Vector3(doorway - 0.375f, open.Y, open.Z));
        foreach (var leaf in new[] { left, right })
        {
            Props.Box(leaf, "Panel", Vector3.Zero, new Vector3(0.75f, 1.3f, 0.06f), p.Steel);
            Props.Box(leaf, "Bar", new Vector3(0, 0.08f, -0.04f), new Vector3(0.68f, 0.1f, 0.03f), p.Warning);
        }

        return (left, right);
    }
}
