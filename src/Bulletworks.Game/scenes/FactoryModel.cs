using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Production;

namespace Bulletworks.Game.Scenes;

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
    public const float MechanismScale = 0.42f;
    public const float PadSize = 6.2f;
    public const float PadTop = 0.26f;
    public const float BodyDepth = 4.2f;
    public const float BodyWidth = 4.6f;
    public const float BodyHeight = 2.3f;

    /// <summary>The leaves hinge at the hatch's front and back edges, 13.49 frame units apart.</summary>
    private const float LeafSpan = 13.49f;

    public sealed record Parts(BuildingAnimation Animation, Entity OtherElements, MeshRenderer Building, Entity Smoke);

    public static Parts Build(Entity factory, WorldPalette p)
    {
        var scene = factory.Scene;
        Props.Box(factory, "Pad", new Vector3(0, PadTop / 2, 0), new Vector3(PadSize, PadTop, PadSize), p.Concrete);
        Props.Box(factory, "Kerb", new Vector3(PadSize / 2, PadTop / 2 + 0.02f, 0), new Vector3(0.18f, PadTop + 0.04f, PadSize), p.Warning);
        var half = LeafSpan * MechanismScale / 2;
        Props.Box(factory, "Pit", new Vector3(0, PadTop + 0.005f, 0), new Vector3(half * 2, 0.01f, BodyWidth + 0.3f), p.Pit);

        var frame = Props.Group(factory, scene, "Mechanism", new Vector3(half, PadTop + 0.02f, 0));
        frame.Transform.LocalScale = new Vector3(MechanismScale);
        var leafLength = LeafSpan / 2;
        var leafWidth = (BodyWidth + 0.2f) / MechanismScale;
        var left = Leaf(frame, "LeftDoor", Vector3.Zero, -1, leafLength, leafWidth, p);
        var right = Leaf(frame, "RightDoor", new Vector3(-LeafSpan, 0, 0), 1, leafLength, leafWidth, p);

        var rising = Props.Group(frame, scene, "OtherElements", BuildingAnimation.BuildingLowered);
        rising.Transform.LocalScale = new Vector3(1 / MechanismScale);

        // The rising part's origin sits at the animation's raised position; this puts the building's base on the pad.
        var raisedInFactory = (BuildingAnimation.BuildingRaised * MechanismScale) + frame.Transform.LocalPosition;
        var building = Props.Group(rising, scene, "Building", new Vector3(-raisedInFactory.X, PadTop - raisedInFactory.Y, -raisedInFactory.Z));
        var walls = Props.Solid(building, MeshShape.Cube, new Vector3(0, BodyHeight / 2, 0), new Vector3(BodyDepth, BodyHeight, BodyWidth), Props.TierPaint("#FFFFFF", "FactoryWalls"));
        var smoke = Dress(building, p);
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
        Props.Box(leaf, "Stripe", new Vector3(mid, 0.42f, 0), new Vector3(length * 0.7f, 0.05f, 1.2f), p.Warning);
        Props.Box(leaf, "Handle", new Vector3(towards * (length - 1.2f), 0.55f, 0), new Vector3(0.5f, 0.3f, 3f), p.SteelDark);
        return leaf;
    }

    /// <summary>Roof, chimney, windows and sign on the walls; returns where the smoke leaves the chimney.</summary>
    private static Entity Dress(Entity building, WorldPalette p)
    {
        var h = BodyHeight;
        Props.Box(building, "RoofSlab", new Vector3(0, h + 0.06f, 0), new Vector3(BodyDepth + 0.2f, 0.12f, BodyWidth + 0.2f), p.Roof);
        for (var i = 0; i < 2; i++)
        {
            var x = -0.9f + (i * 1.7f);
            Props.Box(building, $"Saw{i + 1}", new Vector3(x, h + 0.42f, 0.3f), new Vector3(1.5f, 0.12f, BodyWidth - 0.9f), p.Roof, new Vector3(0, 0, 28));
            Props.Box(building, $"SawGlass{i + 1}", new Vector3(x + 0.62f, h + 0.38f, 0.3f), new Vector3(0.08f, 0.6f, BodyWidth - 1.1f), p.Glass);
        }

        Props.Cylinder(building, "Chimney", new Vector3(-1.25f, h + 0.85f, -1.6f), new Vector3(0.7f, 1.7f, 0.7f), p.Brick);
        Props.Cylinder(building, "ChimneyBand", new Vector3(-1.25f, h + 1.55f, -1.6f), new Vector3(0.74f, 0.18f, 0.74f), p.Warning);
        var smoke = Props.Group(building, building.Scene, "Smoke", new Vector3(-1.25f, h + 1.75f, -1.6f));

        var front = (BodyDepth / 2) + 0.01f;
        foreach (var z in new[] { -1.65f, 1.65f })
        {
            Props.Box(building, z < 0 ? "WindowLeft" : "WindowRight", new Vector3(front, 1.45f, z), new Vector3(0.04f, 0.65f, 0.75f), p.Glass);
        }

        Props.Box(building, "Sign", new Vector3(front + 0.02f, 2.05f, 0), new Vector3(0.06f, 0.32f, 2.0f), p.Brass);
        Props.Box(building, "Doorway", new Vector3(front, 0.92f, 0), new Vector3(0.04f, 1.84f, 2.2f), p.Pit);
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
        var frame = Props.Group(building, building.Scene, "FrontDoors", new Vector3((BodyDepth / 2) + 0.06f + open.Z, -0.28f, -doorway), yaw: -90f);
        var left = Props.Group(frame, building.Scene, "FrontLeftDoor", new Vector3(doorway + 0.5f, open.Y, open.Z));
        var right = Props.Group(frame, building.Scene, "FrontRightDoor", new Vector3(doorway - 0.5f, open.Y, open.Z));
        foreach (var leaf in new[] { left, right })
        {
            Props.Box(leaf, "Panel", Vector3.Zero, new Vector3(1.0f, 1.8f, 0.08f), p.Steel);
            Props.Box(leaf, "Bar", new Vector3(0, 0.1f, -0.05f), new Vector3(0.9f, 0.12f, 0.04f), p.Warning);
        }

        return (left, right);
    }
}
