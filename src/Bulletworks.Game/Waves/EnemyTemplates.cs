using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Waves;

/// <summary>
/// The enemy templates, built from primitive shapes: a unit root with its trigger collider, ten alternative
/// models (see <see cref="EnemyTemplates.BuildModel"/>), a hit spark, a death burst, and an overhead canvas with
/// the health bar and the marker arrow. The wave boss is the same kind of unit at more than twice the size, in
/// armour with horns and a crown; the shop boss is a golden boss.
/// </summary>
public static partial class EnemyTemplates
{
    /// <summary>Physics layer of every enemy unit (the "Enemy" layer).</summary>
    public const int EnemyLayer = 9;

    /// <summary>Number of alternative models a unit carries (the wave picks one by its cycle).</summary>
    public const int ModelCount = 10;

    public const float BossScale = 2f;

    public static EntityTemplate Regular() => new("Enemy", root => BuildUnit(root, EnemyLook.Regular));

    public static EntityTemplate Boss() => new("Boss", root => BuildUnit(root, EnemyLook.Boss));

    public static EntityTemplate ShopBoss() => new("ShopBoss", root => BuildUnit(root, EnemyLook.ShopBoss));

    private static void BuildUnit(Entity root, EnemyLook look)
    {
        var size = look == EnemyLook.Regular ? 1f : BossScale;
        root.Layer = EnemyLayer;
        root.Tag = "Enemy";
        // The box stands clear of the ground, so only what rises from it (the defence line) touches the unit.
        var body = root.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.9f, 1.8f, 0.8f) * size, Center = new Vector3(0f, 1.1f, 0f) * size });

        var modelsRoot = root.Scene.CreateEntity("Models", root);
        var models = new List<Entity>(ModelCount);
        for (var i = 0; i < ModelCount; i++)
        {
            var model = BuildModel(modelsRoot, i, look, size);
            model.SetActive(false);
            models.Add(model);
        }

        var hit = Particles(root, "HitParticles", new Vector3(0f, 1.3f, -0.3f) * size, Color.FromHex("#FFD36B"), burst: 6, size: 0.12f * size, speed: 4f, life: 0.25f, angle: 60f);
        var explode = Particles(root, "ExplodeParticles", new Vector3(0f, 1f, 0f) * size, look == EnemyLook.Regular ? Color.FromHex("#7BC043") : Color.FromHex("#B04CE0"),
            burst: look == EnemyLook.Regular ? 22 : 48, size: 0.22f * size, speed: 5f, life: 0.7f, angle: 180f);
        explode.GravityModifier = 1f;

        var (bar, arrow) = BuildOverhead(root, size, look);

        // Every part is on the enemy layer, so a camera that leaves that layer out hides the whole unit.
        foreach (var part in root.SelfAndDescendants())
        {
            part.Layer = EnemyLayer;
        }

        bar.optimizeEnemy = root.AddComponent(new OptimizeEnemy
        {
            capsuleCollider = body,
            models = models,
            onHitParticles = hit,
            onDeathExplodeParticles = explode,
            healthBar = bar,
            arrow = arrow,
        });
    }

    private static ParticleSystem Particles(Entity root, string name, Vector3 at, Color colour, int burst, float size, float speed, float life, float angle)
    {
        var e = root.Scene.CreateEntity(name, root);
        e.Transform.LocalPosition = at;
        return e.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            StartColor = colour,
            BurstCount = burst,
            StartSize = size,
            StartSpeed = speed,
            StartLifetime = life,
            ShapeAngle = angle,
            Duration = 0.1f,
        });
    }

    private static (HealthBar Bar, Entity Arrow) BuildOverhead(Entity root, float size, EnemyLook look)
    {
        var overhead = root.Scene.CreateEntity("Overhead", root);
        overhead.Transform.LocalPosition = new Vector3(0f, 2.55f * size, 0f);
        overhead.Transform.LocalScale = new Vector3(0.01f * (look == EnemyLook.Regular ? 1f : 1.6f));
        overhead.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace }).RectTransform.SizeDelta = new Vector2(160f, 90f);
        overhead.AddComponent<BillboardScript>();

        var barEntity = root.Scene.CreateEntity("HealthBar", overhead);
        barEntity.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(150f, 24f));
        barEntity.AddComponent(new Image { Color = Color.FromHex("#14141CE6"), Type = ImageType.Sliced, CornerRadius = 8f, RaycastTarget = false });
        var fillEntity = root.Scene.CreateEntity("Fill", barEntity);
        fillEntity.AddComponent<RectTransform>().StretchToParent(3f, 3f, 3f, 3f);
        var fill = fillEntity.AddComponent(new Image
        {
            Color = look == EnemyLook.Regular ? Color.FromHex("#E5484D") : Color.FromHex("#B04CE0"),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            RaycastTarget = false,
        });
        var bar = barEntity.AddComponent(new HealthBar { healthBar = fill, barRoot = barEntity });
        barEntity.SetActive(false);

        var arrow = root.Scene.CreateEntity("Arrow", overhead);
        arrow.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(44f, 44f));
        arrow.AddComponent(new Image { Sprite = "Icons/Arrow", Color = Color.FromHex("#FFD400"), RaycastTarget = false });
        arrow.SetActive(false);
        return (bar, arrow);
    }
}
