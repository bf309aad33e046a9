using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Waves;

/// <summary>
/// A floating text in the world (the gold of a defeated enemy, a critical hit): it flies from where it was shown
/// toward <see cref="destinationTransform"/> in <see cref="FlightSeconds"/> with <see cref="flyEase"/> (or rises
/// when it has no destination), fades out over <see cref="timeVisible"/> and then puts itself away: back to its
/// pool when it came from one, destroyed otherwise. It always faces the way the camera looks. Steps itself, so a
/// pooled text shows again without allocating.
/// </summary>
public sealed class MoneyGainedTextScript : Component
{
    public const float FlightSeconds = 1.5f;

    /// <summary>Seconds until the text has faded out and is put away; set in the scene.</summary>
    public float timeVisible = 1.2f;

    /// <summary>The text to show; set by the spawner before <see cref="Show"/>.</summary>
    public string value = string.Empty;

    public Ease flyEase = Ease.InCubic;

    /// <summary>The text label (the first one in the children when the scene did not set it).</summary>
    public Label? moneyGainedText;

    /// <summary>The picture beside the text (the coin of a gold gain); it fades with the text.</summary>
    public Image? icon;

    /// <summary>Where the text flies; none makes it rise in place.</summary>
    public Transform? destinationTransform;

    /// <summary>Puts the text away when it is done (the pool's release); none destroys it.</summary>
    public Action<Entity>? release;

    private Vector3 from;
    private float age = -1f;

    /// <summary>Shows <see cref="value"/> at <paramref name="position"/> and starts the flight.</summary>
    public void Show(Vector3 position)
    {
        if (moneyGainedText != null)
        {
            moneyGainedText.Text = value;
            moneyGainedText.Color = moneyGainedText.Color with { A = 1f };
        }

        icon?.Color = icon.Color with { A = 1f };

        from = position;
        Transform.Position = position;
        age = 0f;
        FloatingText.FaceCamera(this);
    }

    /// <summary>The text's life: it is put away once it has been shown for <see cref="timeVisible"/>.</summary>
    protected override void Update()
    {
        if (age < 0)
        {
            return;
        }

        age += Time.DeltaTime;
        if (age >= timeVisible)
        {
            age = -1f;
            FloatingText.PutAway(this, release);
        }
    }

    /// <summary>Where the text is in its flight, how faded, facing the camera: only what is drawn.</summary>
    [VisualOnly]
    protected override void LateUpdate()
    {
        if (age < 0)
        {
            return;
        }

        var flight = EaseFunctions.Evaluate(flyEase, Math.Min(1f, age / FlightSeconds));
        var to = destinationTransform?.Position ?? (from + new Vector3(0f, 2.5f, 0f));
        Transform.Position = Vector3.Lerp(from, to, flight);
        var fade = EaseFunctions.Evaluate(Ease.InSine, Math.Min(1f, age / Math.Max(1e-3f, timeVisible)));
        moneyGainedText?.Color = moneyGainedText.Color with { A = 1f - fade };
        icon?.Color = icon.Color with { A = 1f - fade };

        FloatingText.FaceCamera(this);
    }
}
