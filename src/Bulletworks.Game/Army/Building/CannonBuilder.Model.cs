using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;
using static Bulletworks.Game.Army.Building.ArmyBuilder;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Army.Building;

internal static partial class CannonBuilder
{
    /// <summary>The parts of the cannon's model the components are wired to.</summary>
    internal sealed record CannonModelParts(Entity Turret, Entity Muzzle, IReadOnlyList<MeshRenderer> TierParts);

    /// <summary>The cannon's in-world upgrade panel and the parts its manager writes.</summary>
    internal sealed record CannonPanelParts(Entity Canvas, Entity Button, SlicedSlider DamageBar, SlicedSlider SpeedBar, Label DamageLevel, Label SpeedLevel);

    /// <summary>
    /// The cannon's model on its platform: a fixed base, and on it the turret (facing the enemies' approach, −x),
    /// whose first child is the barrel's pivot. The body, the shield and the tube show the damage tier.
    /// </summary>
    private static CannonModelParts CannonModel(Entity root)
    {
        var m = new ArmyMaterials();
        Part(root, "Base", MeshShape.Cylinder, new Vector3(0, 0.18f, 0), new Vector3(1.7f, 0.36f, 1.7f), m.Gunmetal);
        Part(root, "Bearing", MeshShape.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(1.3f, 0.1f, 1.3f), m.Pad);

        var turret = root.Scene.CreateEntity("Turret", root);
        turret.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        turret.Transform.LocalRotation = MathUtil.LookRotation(-Vector3.UnitX, Vector3.UnitY);

        // The pivot first: the aim turns the turret's first child to pitch the barrel.
        var barrel = turret.Scene.CreateEntity("Barrel", turret);
        barrel.Transform.LocalPosition = new Vector3(0, 0.72f, 0.1f);
        var tube = Part(barrel, "Tube", MeshShape.Cylinder, new Vector3(0, 0, 0.95f), new Vector3(0.34f, 1.9f, 0.34f), TierMaterial("Cannon tube"), AlongZ);
        Part(barrel, "Sleeve", MeshShape.Cylinder, new Vector3(0, 0, 0.25f), new Vector3(0.5f, 0.6f, 0.5f), m.Gunmetal, AlongZ);
        Part(barrel, "Brake", MeshShape.Cylinder, new Vector3(0, 0, 1.9f), new Vector3(0.46f, 0.3f, 0.46f), m.Gunmetal, AlongZ);
        Part(barrel, "Breech", MeshShape.Cube, new Vector3(0, 0, -0.32f), new Vector3(0.46f, 0.46f, 0.4f), m.Gunmetal);
        var muzzle = barrel.Scene.CreateEntity("Muzzle", barrel);
        muzzle.Transform.LocalPosition = new Vector3(0, 0, 2.1f);
        var flash = Part(muzzle, "Flash", MeshShape.Sphere, Vector3.Zero, new Vector3(1f), m.Flash);
        flash.Entity.AddComponent(new MuzzleFlash { Size = 0.6f });

        var body = Part(turret, "Body", MeshShape.Cube, new Vector3(0, 0.42f, -0.1f), new Vector3(1.2f, 0.62f, 1.3f), TierMaterial("Cannon body"));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Part(turret, side < 0 ? "CheekLeft" : "CheekRight", MeshShape.Cube, new Vector3(0.42f * side, 0.85f, 0.05f), new Vector3(0.16f, 0.55f, 0.7f), m.Gunmetal);
        }

        var shield = Part(turret, "Shield", MeshShape.Cube, new Vector3(0, 0.8f, 0.55f), new Vector3(1.5f, 0.85f, 0.1f), TierMaterial("Cannon shield"));
        shield.Transform.LocalEulerAngles = new Vector3(-12, 0, 0);
        Part(turret, "Stripe", MeshShape.Cube, new Vector3(0, 0.55f, 0.56f), new Vector3(1.52f, 0.12f, 0.12f), new Material(Color.FromHex("#F5B83D")) { Name = "Cannon stripe" });
        return new CannonModelParts(turret, muzzle, [body, shield, tube]);
    }

    /// <summary>
    /// The reticle: a ring with four ticks, flat on the ground (its own z axis is the vertical, the axis it spins
    /// about), glowing in the colour the aim gives it.
    /// </summary>
    private static Entity Reticle(Entity parent)
    {
        var sight = parent.Scene.CreateEntity("Sight", parent);
        sight.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var glow = new Material(CannonAim.FreeColour) { Name = "Reticle", Emission = 0.9f };
        Part(sight, "Ring", MeshShape.Torus, Vector3.Zero, new Vector3(1.5f, 0.6f, 1.5f), glow, AlongZ);
        Part(sight, "TickRight", MeshShape.Cube, new Vector3(0.78f, 0, 0), new Vector3(0.42f, 0.1f, 0.06f), glow);
        Part(sight, "TickLeft", MeshShape.Cube, new Vector3(-0.78f, 0, 0), new Vector3(0.42f, 0.1f, 0.06f), glow);
        Part(sight, "TickUp", MeshShape.Cube, new Vector3(0, 0.78f, 0), new Vector3(0.1f, 0.42f, 0.06f), glow);
        Part(sight, "TickDown", MeshShape.Cube, new Vector3(0, -0.78f, 0), new Vector3(0.1f, 0.42f, 0.06f), glow);
        Part(sight, "Dot", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.16f, 0.04f, 0.16f), glow, AlongZ);
        return sight;
    }

    /// <summary>
    /// The world-space panel over the cannon, shown in the soldier row: a back, a title, the damage and speed
    /// level bars with their levels, and the press area that opens the cannon window as the ninth child. Its texts
    /// are as large as the soldiers' panels' (<see cref="OverheadText"/>).
    /// </summary>
    private static CannonPanelParts CannonPanel(Entity cannon)
    {
        var holder = cannon.Scene.CreateEntity("UpgradeCanvas", cannon);
        // In front of the cannon (below it on the screen), clear of the soldiers' panels in the row behind.
        holder.Transform.LocalPosition = new Vector3(2.5f, 0.4f, 0);
        holder.Transform.LocalRotation = MathUtil.LookRotation(-Vector3.UnitX, Vector3.UnitY) * MathUtil.FromEulerDegrees(new Vector3(ArenaLayout.CameraPitch, 0, 0));
        holder.Transform.LocalScale = new Vector3(OverheadScale);
        var size = new Vector2(380, 262);
        holder.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace }).RectTransform.SizeDelta = size;

        var button = Spot(holder, "Upgrade", Middle, Vector2.Zero, size);
        Box(button, "Back", Middle, Vector2.Zero, size, UiPalette.Panel, 22f).RaycastTarget = false;
        Words(button, "Title", "CANNON", Middle, new Vector2(0, 100), new Vector2(350, 50), OverheadText, UiPalette.Gold, bold: true);
        var (damageBar, damageLevel) = StatRow(button, "Damage", "DMG", 46, UiPalette.Negative);
        var (speedBar, speedLevel) = StatRow(button, "Speed", "SPD", -8, UiPalette.ButtonSecondary);
        var press = Box(button, "Press", Middle, new Vector2(0, -82), new Vector2(350, 64), UiPalette.Button, 16f);
        press.Entity.AddComponent(new Button { TargetGraphic = press });
        Words(press.Entity, "Caption", "UPGRADE", Middle, Vector2.Zero, new Vector2(350, 64), OverheadText, UiPalette.TextDark, bold: true);
        holder.SetActive(false);
        return new CannonPanelParts(holder, button, damageBar, speedBar, damageLevel, speedLevel);
    }

    /// <summary>One stat's row of the cannon's panel: its caption, its level bar and its level (three children).</summary>
    private static (SlicedSlider Bar, Label Level) StatRow(Entity button, string name, string caption, float y, Color colour)
    {
        Words(button, name + "Caption", caption, Middle, new Vector2(-119, y), new Vector2(106, 50), OverheadText, colour, bold: true, align: TextAnchor.MiddleLeft);
        var bar = PanelBar(button, name + "Bar", new Vector2(22, y));
        var level = Words(button, name + "Level", "1", Middle, new Vector2(148, y), new Vector2(64, 58), OverheadText + 2, UiPalette.Text, bold: true);
        level.AutoSize = true;
        level.MinFontSize = OverheadText - 10;
        level.MaxFontSize = OverheadText + 2;
        return (bar.AddComponent<SlicedSlider>(), level);
    }

    private static Entity PanelBar(Entity parent, string name, Vector2 centre)
    {
        const float width = 150f;
        var bar = Spot(parent, name, Middle, centre, new Vector2(width, 18));
        var piece = width / LevelBarPieces;
        for (var p = 0; p < LevelBarPieces; p++)
        {
            Box(bar, "Piece" + p, Middle, new Vector2((p - ((LevelBarPieces - 1) / 2f)) * piece, 0), new Vector2(piece - 2f, 18), UiPalette.Track, 3f);
        }

        return bar;
    }
}
