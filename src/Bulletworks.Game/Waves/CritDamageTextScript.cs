using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Waves;

/// <summary>
/// The floating text of a critical hit: it jumps up and aside while it grows (0.4 s), fades from 0.2 s on over
/// 0.8 s, then from 0.4 s drops back and shrinks (0.5 s), and is put away at 0.9 s — back to its pool when it
/// came from one. The sideways steps are whole units from −2 to 2, drawn anew for each jump. Sizes are taken
/// relative to the text's own scale (a world text is small). It faces the way the camera looks. Steps itself,
/// so a pooled text shows again without allocating.
/// </summary>
public sealed class CritDamageTextScript : Component
{
    public const float RiseSeconds = 0.4f;
    public const float FadeStart = 0.2f;
    public const float FadeSeconds = 0.8f;
    public const float DropSeconds = 0.5f;
    public const float Lifetime = RiseSeconds + DropSeconds;

    public Ease dropEase = Ease.OutCubic;

    /// <summary>The text label (the first one in the children when the scene did not set it).</summary>
    public Label? critDamageText;

    /// <summary>Puts the text away when it is done (the pool's release); none destroys it.</summary>
    public Action<Entity>? release;

    /// <summary>Chance of the sideways steps; the spawner may share its own.</summary>
    public Random random = new();

    private Vector3 start;
    private Vector3 top;
    private Vector3 baseScale = Vector3.One;
    private float age = -1f;
    private int side2;

    /// <summary>True from <see cref="Show"/> until the text is put away.</summary>
    public bool IsShowing => age >= 0f;

    /// <summary>Shows <paramref name="text"/> at <paramref name="position"/> and starts the jump.</summary>
    public void Show(string text, Vector3 position)
    {
        if (critDamageText != null)
        {
            critDamageText.Text = text;
            critDamageText.Color = critDamageText.Color with { A = 1f };
        }

        if (age < 0f)
        {
            baseScale = Transform.LocalScale;
        }

        start = position;
        top = position + new Vector3(0f, 3f, random.Next(-2, 3));
        side2 = random.Next(-2, 3);
        Transform.Position = position;
        Transform.LocalScale = baseScale;
        age = 0f;
        FloatingText.FaceCamera(this);
    }

    /// <summary>The text's life: it is put away once its jump is over.</summary>
    protected override void Update()
    {
        if (age < 0f)
        {
            return;
        }

        age += Time.DeltaTime;
        if (age >= Lifetime)
        {
            age = -1f;
            Transform.LocalScale = baseScale;
            FloatingText.PutAway(this, release);
        }
    }

    /// <summary>Where the text is in its jump, its size and fade, facing the camera: only what is drawn.</summary>
    [VisualOnly]
    protected override void LateUpdate()
    {
        if (age < 0f)
        {
            return;
        }

        if (age < RiseSeconds)
        {
            var t = EaseFunctions.Evaluate(dropEase, age / RiseSeconds);
            Transform.Position = Vector3.Lerp(start, top, t);
            Transform.LocalScale = baseScale * (1f + (0.5f * t));
        }
        else
        {
            var t = EaseFunctions.Evaluate(dropEase, Math.Min(1f, (age - RiseSeconds) / DropSeconds));
            Transform.Position = Vector3.Lerp(top, top - new Vector3(0f, 3f, side2), t);
            Transform.LocalScale = baseScale * (1.5f - t);
        }

        if (critDamageText != null && age >= FadeStart)
        {
            var fade = EaseFunctions.Evaluate(dropEase, Math.Min(1f, (age - FadeStart) / FadeSeconds));
            critDamageText.Color = critDamageText.Color with { A = 1f - fade };
        }

        FloatingText.FaceCamera(this);
    }
}
