/*
 * Keeps a fixed set of cubes moving in a loop: Awake creates them once as children of this entity,
 * and Update works out each position from one shared distance, so their spacing can't drift.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Production;

/// <summary>Parcels riding the supply belt towards the soldiers' crate, evenly spaced, looping.</summary>
[VisualOnly]
public sealed class BeltParcels : Component
{
    /// <summary>Where the parcels appear and where they reach the crate, along the belt's local z.</summary>
    public float from;
    /// <summary>
    /// May be lower than from; the sign of the difference sets the direction of travel.
    /// </summary>
    public float to;
    public float height = 0.45f;
    public float speed = 1.6f;
    public int count = 9;
    public Material? material;

    private readonly List<Transform> parcels = [];
    private float travelled;

    protected override void Awake()
    {
        var paint = material ?? new Material(Color.FromHex("#D9A35B"));
        for (var i = 0; i < count; i++)
        {
            var e = Scene.CreateEntity($"Parcel{i + 1}", Entity);
            e.Transform.LocalScale = new Vector3(0.6f, 0.34f, 0.55f);
            e.AddComponent(new MeshRenderer { Shape = MeshShape.Cube, Material = paint });
            parcels.Add(e.Transform);
        }
    }

    protected override void Update()
    {
        var length = Math.Abs(to - from);
        if (length < 1e-3f || parcels.Count == 0)
        {
            return;
        }

        travelled = (travelled + (speed * Time.DeltaTime)) % length;
        var direction = Math.Sign(to - from);
        var gap = length / parcels.Count;
        for (var i = 0; i < parcels.Count; i++)
        {
            // With from 10, to 1 and 9 parcels the gap is 1; at travelled 8.5 the third parcel
            // gets (8.5 + 2) % 9 = 1.5 and sits at z 8.5.
            var d = (travelled + (i * gap)) % length;
            parcels[i].LocalPosition = new Vector3(0, height, from + (direction * d));
        }
    }
}
