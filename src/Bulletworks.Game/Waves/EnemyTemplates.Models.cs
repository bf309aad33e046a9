using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

public static partial class EnemyTemplates
{
    /// <summary>The colour-band palette the body's texture offset moves over.</summary>
    public const string Palette = "Palettes/Tiers";

    private static readonly string[] Skins = ["#8FBF6A", "#A3C97B", "#7FAF8A", "#B7C46A", "#93B87E", "#8CC0A0", "#A9BF73", "#86B36B", "#9DC58E", "#B0C983"];

    /// <summary>
    /// One model: legs on hip pivots, a torso whose material carries the colour band (shared with the arms), arms
    /// on shoulder pivots, a head with glowing eyes, and the extras that tell the ten models apart. Bosses are
    /// bulkier, armoured and crowned. The model faces its unit's forward (+z), which the controller turns toward the line.
    /// </summary>
    public static Entity BuildModel(Entity parent, int index, EnemyLook look, float size)
    {
        var boss = look != EnemyLook.Regular;
        var model = parent.Scene.CreateEntity("Model" + index, parent);
        var facing = Quaternion.Identity;

        var band = new Material(Color.White, Palette) { Name = "EnemyBody" };
        var skin = new Material(Color.FromHex(look == EnemyLook.ShopBoss ? "#E0B84A" : boss ? "#7E5A9B" : Skins[index % Skins.Length])) { Name = "EnemySkin" };
        var dark = new Material(Color.FromHex(boss ? "#54406E" : "#5A6578")) { Name = "EnemyDark" };
        var eyes = new Material(Color.FromHex(boss ? "#FFE14D" : "#FF4A3D")) { Name = "EnemyEyes", Emission = 0.8f };
        var trim = new Material(Color.FromHex(look == EnemyLook.ShopBoss ? "#FFF3B0" : boss ? "#E8D9A8" : "#D7D2C8")) { Name = "EnemyTrim" };

        var s = size;
        var leftLeg = Limb(model, "LeftLeg", new Vector3(-0.19f, 0.72f, 0f) * s, new Vector3(0.27f, 0.72f, 0.29f) * s, dark, MeshShape.Capsule);
        var rightLeg = Limb(model, "RightLeg", new Vector3(0.19f, 0.72f, 0f) * s, new Vector3(0.27f, 0.72f, 0.29f) * s, dark, MeshShape.Capsule);
        var torsoShape = index % 4 == 3 ? MeshShape.Capsule : MeshShape.Cube;
        var body = Part(model, "Body", new Vector3(0f, 1.13f, 0f) * s, new Vector3(boss ? 1f : 0.74f, 0.84f, boss ? 0.6f : 0.46f) * s, band, torsoShape);
        var head = Part(model, "Head", new Vector3(0f, 1.86f, 0f) * s, new Vector3(0.6f) * s, skin, index % 5 == 2 ? MeshShape.Cube : MeshShape.Sphere);
        Part(head, "LeftEye", new Vector3(-0.12f, 0.05f, 0.26f) * s, new Vector3(0.12f) * s, eyes, MeshShape.Sphere);
        Part(head, "RightEye", new Vector3(0.12f, 0.05f, 0.26f) * s, new Vector3(0.12f) * s, eyes, MeshShape.Sphere);
        var armX = (boss ? 0.62f : 0.48f) * s;
        var leftArm = Limb(model, "LeftArm", new Vector3(-armX, 1.48f * s, 0f), new Vector3(0.21f, 0.64f, 0.21f) * s, band, MeshShape.Capsule);
        var rightArm = Limb(model, "RightArm", new Vector3(armX, 1.48f * s, 0f), new Vector3(0.21f, 0.64f, 0.21f) * s, band, MeshShape.Capsule);
        Part(leftArm, "LeftHand", new Vector3(0f, -0.68f, 0f) * s, new Vector3(0.22f) * s, skin, MeshShape.Sphere);
        Part(rightArm, "RightHand", new Vector3(0f, -0.68f, 0f) * s, new Vector3(0.22f) * s, skin, MeshShape.Sphere);
        AddExtras(head, body, index, boss, s, trim, dark);

        var player = model.AddComponent<BakedAnimationPlayer>();
        AddClips(player, boss);
        model.AddComponent(new EnemyModelParts
        {
            player = player,
            body = body,
            head = head,
            leftArm = leftArm,
            rightArm = rightArm,
            leftLeg = leftLeg,
            rightLeg = rightLeg,
            restRotation = facing,
        });
        return model;
    }

    // Regular enemies have seven animations (they die with "dying" at half speed); bosses nine (two dying variants).
    private static void AddClips(BakedAnimationPlayer player, bool boss)
    {
        player.AddClip(OptimizeEnemy.Walking, boss ? 1.4f : 1.0f);
        player.AddClip(OptimizeEnemy.Running, boss ? 0.9f : 0.6f);
        player.AddClip("attack_1", boss ? 1.2f : 0.9f, loop: false);
        player.AddClip("attack_2", boss ? 1.2f : 0.9f, loop: false);
        player.AddClip("attack_3", boss ? 1.2f : 0.9f, loop: false);
        player.AddClip("idle", 1.6f);
        if (boss)
        {
            player.AddClip("attack_4", 1.2f, loop: false);
            player.AddClip("dying_1", 1.8f, loop: false);
            player.AddClip("dying_2", 1.8f, loop: false);
        }
        else
        {
            player.AddClip(OptimizeEnemy.Dying, 1.6f, loop: false);
        }
    }

    // Sizes are the part's outer dimensions; positions are in the parent's space (parts are never scaled, so a
    // part on a part, such as an eye on the head, is placed in world units from its parent).
    private static Entity Part(Entity parent, string name, Vector3 at, Vector3 size, Material material, MeshShape shape)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.Transform.LocalPosition = at;
        e.AddComponent(new MeshRenderer { Shape = shape, Material = material, Size = MeshSize(shape, size) });
        return e;
    }

    // A limb hangs from its pivot (a shoulder or a hip): turning the pivot swings it.
    private static Entity Limb(Entity parent, string name, Vector3 pivot, Vector3 size, Material material, MeshShape shape)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.Transform.LocalPosition = pivot;
        e.AddComponent(new MeshRenderer { Shape = shape, Material = material, Size = MeshSize(shape, size), Offset = new Vector3(0f, -size.Y * 0.5f, 0f) });
        return e;
    }

    // The unit capsule is half as wide as it is tall; every other shape is one unit across.
    private static Vector3 MeshSize(MeshShape shape, Vector3 size) =>
        shape == MeshShape.Capsule ? new Vector3(size.X * 2f, size.Y, size.Z * 2f) : size;
}
