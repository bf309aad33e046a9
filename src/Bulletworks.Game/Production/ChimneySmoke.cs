/*
 * Awake creates the spheres once, each with its own material so that it can fade separately, and
 * Update works out every puff's place, size and opacity from one shared clock, so no puff keeps
 * state of its own.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Production;

/// <summary>Puffs of smoke rising from a working factory's chimney: each grows, drifts and fades, then starts again.</summary>
[VisualOnly]
public sealed class ChimneySmoke : Component
{
    public int puffs = 3;

    /// <summary>Seconds of one puff's life.</summary>
    public float period = 2.4f;

    public float rise = 1.8f;
    public Color color = Color.FromHex("#E9ECF0");

    private readonly List<(Transform Transform, Material Material)> clouds = [];
    private float clock;

    protected override void Awake()
    {
        for (var i = 0; i < puffs; i++)
        {
            var e = Scene.CreateEntity($"Puff{i + 1}", Entity);
            var material = new Material(color) { Name = "Smoke" };
            e.AddComponent(new MeshRenderer { Shape = MeshShape.Sphere, Material = material });
            clouds.Add((e.Transform, material));
        }
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        for (var i = 0; i < clouds.Count; i++)
        {
            // Puffs are spread evenly over the period, and the remainder wraps each back to its
            // start: with 3 puffs, a period of 2.4 and the clock at 1.2, t is 0.5, 0.83 and 0.17.
            var t = ((clock / period) + ((float)i / clouds.Count)) % 1f;
            var (transform, material) = clouds[i];
            transform.LocalPosition = new Vector3(-0.4f * t, rise * t, 0.25f * t);
            transform.LocalScale = new Vector3(0.35f + (0.75f * t));
            material.Color = color.WithAlpha(0.85f * (1f - t));
        }
    }
}
