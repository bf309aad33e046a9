/*
 * Builds the carrier out of simple shapes, for two uses. Template describes the whole walking
 * carrier: Figure makes the body, then the agent, trigger, label and CarrierScript are added and
 * tied together. Figure also works alone, for a figure that has no agent or label. Limb and
 * LabelCanvas supply the swinging joints and the amount label. The order in which children are
 * created matters, since the model is looked up as the root's first child.
 */
using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Navigation;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Production.Building;

/// <summary>
/// The carrier: a worker in a hard hat whose overalls show the carry tier, carrying a parcel over the head while
/// loaded, with the carried amount on a label that faces the camera. Its first child is the model (with the
/// animator), its second the label.
/// </summary>
internal static class CarrierModel
{
    /// <summary>Radius of the carrier's trigger volume.</summary>
    public const float TriggerRadius = 0.3f;

    public static EntityTemplate Template(WorldPalette paints) => new("Carrier", root =>
    {
        root.Layer = GameLayers.Carrier;
        // Must run before LabelCanvas and before the script is filled in: Children[0] below has to
        // be the model, and Package has to exist under it for Find.
        var body = Figure(root, paints, out var walk);
        var agent = root.AddComponent(new NavMeshAgent { speed = 4f, angularSpeed = 900f });
        // Figure can't set this, because the agent belongs to the root and is added after the
        // figure; a figure built without the template gets no agent here.
        walk.agent = agent;
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = TriggerRadius, Center = new Vector3(0, 0.9f, 0) });
        var label = LabelCanvas(root);
        root.AddComponent(new CarrierScript
        {
            agent = agent,
            animator = walk.animator,
            skinnedMeshRenderer = body,
            Package = root.Children[0].Find("Package"),
            CarryingText = label,
        });
    });

    /// <summary>The figure under <paramref name="parent"/> (its first child); returns the tier-coloured overalls.</summary>
    public static MeshRenderer Figure(Entity parent, WorldPalette paints, out CarrierWalk walk)
    {
        var scene = parent.Scene;
        var model = scene.CreateEntity("Model", parent);
        var animator = model.AddComponent<Animator>();
        animator.AddParameter("movingSpeed", AnimatorParameterType.Float);
        animator.AddParameter("isCarry", AnimatorParameterType.Bool);

        var legL = Limb(model, "LegL", new Vector3(-0.12f, 0.5f, 0), new Vector3(0.17f, 0.5f, 0.17f), paints.SteelDark);
        var legR = Limb(model, "LegR", new Vector3(0.12f, 0.5f, 0), new Vector3(0.17f, 0.5f, 0.17f), paints.SteelDark);
        var overalls = Props.Box(model, "Body", new Vector3(0, 0.8f, 0), new Vector3(0.48f, 0.6f, 0.3f), Props.TierPaint("#FFFFFF", "Overalls"));
        Props.Box(model, "Belt", new Vector3(0, 0.55f, 0), new Vector3(0.5f, 0.08f, 0.32f), paints.WoodDark);
        Props.Ball(model, "Head", new Vector3(0, 1.3f, 0), 0.34f, paints.Skin);
        Props.Shape(model, "Helmet", MeshShape.Sphere, new Vector3(0, 1.42f, 0), new Vector3(0.4f, 0.22f, 0.4f), paints.Warning);
        Props.Box(model, "Brim", new Vector3(0, 1.38f, 0.12f), new Vector3(0.34f, 0.04f, 0.22f), paints.Warning);
        var armL = Limb(model, "ArmL", new Vector3(-0.31f, 1.05f, 0), new Vector3(0.13f, 0.46f, 0.13f), paints.Skin);
        var armR = Limb(model, "ArmR", new Vector3(0.31f, 1.05f, 0), new Vector3(0.13f, 0.46f, 0.13f), paints.Skin);

        var package = Props.Group(model, scene, "Package", new Vector3(0, 1.78f, 0));
        Props.Box(package, "Parcel", Vector3.Zero, new Vector3(0.58f, 0.38f, 0.48f), paints.Cardboard);
        // Slightly taller and deeper than the parcel (0.39 against 0.38, 0.5 against 0.48) so its
        // faces show; the 0.005 lift keeps both undersides level at −0.19.
        Props.Box(package, "Tape", new Vector3(0, 0.005f, 0), new Vector3(0.1f, 0.39f, 0.5f), paints.Tape);
        Props.Box(package, "Mark", new Vector3(0, 0, 0.245f), new Vector3(0.16f, 0.16f, 0.01f), paints.Brass);
        package.SetActive(false);

        walk = model.AddComponent(new CarrierWalk { leftLeg = legL, rightLeg = legR, leftArm = armL, rightArm = armR, animator = animator });
        return overalls;
    }

    /// <summary>A limb hanging from a joint, so rotating the joint swings it.</summary>
    private static Entity Limb(Entity model, string name, Vector3 joint, Vector3 size, Material paint)
    {
        var pivot = Props.Group(model, model.Scene, name, joint);
        // The box is centred half its height below the joint, so its top edge sits on the pivot. A
        // leg with its joint at 0.5 and a height of 0.5 gets its centre at −0.25 and ends at floor
        // level, 0.
        Props.Box(pivot, name + "Mesh", new Vector3(0, -size.Y / 2, 0), size, paint);
        return pivot;
    }

    private static Label LabelCanvas(Entity root)
    {
        var canvasEntity = root.Scene.CreateEntity("Label", root);
        canvasEntity.Transform.LocalPosition = new Vector3(0, CarrierTags.BaseHeight, 0);
        // At this scale the 150 by 64 canvas measures 1.5 by 0.64 units in the root's space.
        canvasEntity.Transform.LocalScale = new Vector3(0.01f);
        canvasEntity.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace }).RectTransform.SizeDelta = new Vector2(150, 64);
        var text = UiBuild.Rect(canvasEntity, "CarryingText", new Vector2(0.5f), Vector2.Zero, new Vector2(130, 58));
        text.AddComponent(new Image { Color = UiPalette.Panel, Type = ImageType.Sliced, CornerRadius = 29f, RaycastTarget = false });
        var label = text.AddComponent(new Label { Text = "0", FontSize = 44, Bold = true, Color = UiPalette.Gold, Wrap = false });
        // Hides the pill and its number together, as both sit on this entity; the canvas itself
        // stays active.
        text.SetActive(false);
        return label;
    }
}
