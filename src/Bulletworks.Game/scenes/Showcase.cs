using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Scenes;

/// <summary>
/// The main scene's placeholder interaction: each <see cref="Spin"/> gives its shape one quick full turn
/// and the next colour of <see cref="Palette"/>, and counts the presses shown on the panel's label.
/// </summary>
public sealed partial class Showcase : Component
{
    public static readonly Color[] Palette =
    [
        Color.FromHex("#F2994A"),
        Color.FromHex("#56CCF2"),
        Color.FromHex("#6FCF97"),
        Color.FromHex("#BB6BD9"),
        Color.FromHex("#EB5757"),
    ];

    /// <summary>Seconds one turn takes.</summary>
    public float spinDuration = 0.6f;

    /// <summary>The renderer whose colour changes; the one on this entity when not set.</summary>
    public MeshRenderer? target;

    private float spinLeft;

    public int Presses { get; private set; }

    public int ColourIndex { get; private set; }

    /// <summary>What the panel's label shows.</summary>
    public string Caption => Presses == 0 ? "Press the button to spin the crate" : $"Spins: {Presses}";

    /// <summary>Bound to the panel's button.</summary>
    public void Spin()
    {
        Presses++;
        ColourIndex = Presses % Palette.Length;
        spinLeft = spinDuration;
        if (target != null)
        {
            // A fresh material rather than a changed colour, so a renderer that caches per material sees it at once.
            target.Material = new Material(Palette[ColourIndex]) { Name = "Showcase" };
        }

        UpdateLabel();
    }

    protected override void Awake()
    {
        target ??= GetComponent<MeshRenderer>();
        if (target != null)
        {
            target.Material = new Material(Palette[0]) { Name = "Showcase" };
        }
    }

    protected override void Start() => UpdateLabel();

    protected override void Update()
    {
        if (spinLeft <= 0f)
        {
            return;
        }

        var step = Math.Min(spinLeft, Time.DeltaTime);
        spinLeft -= step;
        Transform.Rotate(new Vector3(0f, 360f * step / spinDuration, 0f));
    }
}
