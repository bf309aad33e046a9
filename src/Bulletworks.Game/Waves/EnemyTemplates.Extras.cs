/*
 * Dresses one enemy model with the pieces that tell it apart, chosen by the model's index, then
 * puts boss gear on top. BuildModel calls AddExtras once head and body exist, passing the unit's
 * size and the trim and dark materials it made for that model. Pieces are parented to the head or
 * body through Part, so they follow the motion EnemyModelParts gives those two.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

public static partial class EnemyTemplates
{
    // What tells the ten models apart: a helmet, an antenna, a backpack, shoulder pads, horns, a visor, a crest,
    // a belt, spikes, or nothing. Bosses also wear a crown and shoulder armour.
    private static void AddExtras(Entity head, Entity body, int index, bool boss, float s, Material trim, Material dark)
    {
        // Head pieces were drawn for a head of 0.5; the head is 0.6 across.
        var hs = s * 1.2f;
        // Index 0 matches no case, so that model stays plain unless it is a boss.
        switch (index)
        {
            case 1:
                Part(head, "Helmet", new Vector3(0f, 0.12f, 0f) * hs, new Vector3(0.58f, 0.32f, 0.58f) * hs, dark, MeshShape.Sphere);
                break;
            case 2:
                Part(head, "Antenna", new Vector3(0f, 0.38f, 0f) * hs, new Vector3(0.05f, 0.3f, 0.05f) * hs, dark, MeshShape.Cylinder);
                // The rod ends at 0.38 + 0.15 = 0.53 and the tip starts at 0.56 - 0.06 = 0.50, so
                // no gap shows between them.
                Part(head, "AntennaTip", new Vector3(0f, 0.56f, 0f) * hs, new Vector3(0.12f) * hs, trim, MeshShape.Sphere);
                break;
            case 3:
                // The model faces +z, so -z is its back; the pack spans -0.445 to -0.195 and sinks
                // into the regular torso, whose back is at -0.23.
                Part(body, "Backpack", new Vector3(0f, 0.05f, -0.32f) * s, new Vector3(0.5f, 0.55f, 0.25f) * s, dark, MeshShape.Cube);
                break;
            case 4:
                Part(body, "LeftPad", new Vector3(-0.42f, 0.33f, 0f) * s, new Vector3(0.34f, 0.22f, 0.34f) * s, trim, MeshShape.Sphere);
                Part(body, "RightPad", new Vector3(0.42f, 0.33f, 0f) * s, new Vector3(0.34f, 0.22f, 0.34f) * s, trim, MeshShape.Sphere);
                break;
            case 5:
                Horns(head, hs, trim);
                break;
            case 6:
                Part(head, "Visor", new Vector3(0f, 0.04f, 0.2f) * hs, new Vector3(0.42f, 0.12f, 0.14f) * hs, dark, MeshShape.Cube);
                break;
            case 7:
                Part(head, "Crest", new Vector3(0f, 0.3f, 0f) * hs, new Vector3(0.08f, 0.22f, 0.42f) * hs, new Material(Color.FromHex("#D9412B")), MeshShape.Cube);
                break;
            case 8:
                Part(body, "Belt", new Vector3(0f, -0.34f, 0f) * s, new Vector3(0.78f, 0.12f, 0.48f) * s, dark, MeshShape.Cube);
                Part(body, "Buckle", new Vector3(0f, -0.34f, 0.25f) * s, new Vector3(0.14f, 0.1f, 0.04f) * s, trim, MeshShape.Cube);
                break;
            case 9:
                Part(body, "LeftSpike", new Vector3(-0.34f, 0.46f, 0f) * s, new Vector3(0.14f, 0.3f, 0.14f) * s, trim, MeshShape.Cone);
                Part(body, "RightSpike", new Vector3(0.34f, 0.46f, 0f) * s, new Vector3(0.14f, 0.3f, 0.14f) * s, trim, MeshShape.Cone);
                break;
        }

        if (!boss)
        {
            return;
        }

        var gold = new Material(Color.FromHex("#F2C230")) { Name = "Crown", Emission = 0.15f };
        Part(head, "Crown", new Vector3(0f, 0.3f, 0f) * hs, new Vector3(0.44f, 0.1f, 0.44f) * hs, gold, MeshShape.Cylinder);
        for (var i = 0; i < 5; i++)
        {
            // Points stand 72 degrees apart, the first at the front (+z); i = 1 gives x = 0.17 and
            // z = 0.06 before scaling.
            var angle = i * MathF.PI * 2f / 5f;
            Part(head, "CrownPoint" + i, new Vector3(MathF.Sin(angle) * 0.18f, 0.4f, MathF.Cos(angle) * 0.18f) * hs, new Vector3(0.08f, 0.12f, 0.08f) * hs, gold, MeshShape.Cone);
        }

        Part(body, "LeftArmour", new Vector3(-0.56f, 0.36f, 0f) * s, new Vector3(0.34f, 0.16f, 0.44f) * s, dark, MeshShape.Cube);
        Part(body, "RightArmour", new Vector3(0.56f, 0.36f, 0f) * s, new Vector3(0.34f, 0.16f, 0.44f) * s, dark, MeshShape.Cube);
        // Model 8 already has a belt from the switch. This one measures 1.04 by 0.64 around a boss
        // torso of 1 by 0.6, so it stands out by 0.02 per side.
        if (index != 8)
        {
            Part(body, "Belt", new Vector3(0f, -0.3f, 0f) * s, new Vector3(1.04f, 0.12f, 0.64f) * s, gold, MeshShape.Cube);
        }
        // Model 5 got its horns in the switch; a second pair would coincide with the first.
        if (index != 5)
        {
            Horns(head, hs, trim);
        }
    }

    /// <summary>
    /// Here s is the head scale (hs of AddExtras), not the unit's size.
    /// </summary>
    private static void Horns(Entity head, float s, Material trim)
    {
        var left = Part(head, "LeftHorn", new Vector3(-0.2f, 0.22f, 0f) * s, new Vector3(0.1f, 0.3f, 0.1f) * s, trim, MeshShape.Cone);
        // A positive turn about z tips +y toward -x, so the left horn leans outward by about 26
        // degrees; the right one needs the opposite sign.
        left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.45f);
        var right = Part(head, "RightHorn", new Vector3(0.2f, 0.22f, 0f) * s, new Vector3(0.1f, 0.3f, 0.1f) * s, trim, MeshShape.Cone);
        right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.45f);
    }
}
