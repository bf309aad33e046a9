using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Tutorial;

namespace Bulletworks.Game.Shell;

/// <summary>
/// The switch between the phone (portrait) layout and the wide (tablet) layout of the screen. A window at least
/// <see cref="MainMenuManager.TabletAspect"/> as wide as it is tall gets the wide layout. Both come from the same
/// screen: the wide one gives the screen canvases a shorter reference height (the interface is drawn larger, as
/// the side room allows) and the tutorial its larger arrow offsets. The layout is chosen at start and again each
/// time the window is resized across the threshold; only the shell's presentation changes, never the game state.
/// </summary>
public sealed class IPadManager : Component
{
    /// <summary>Reference height of the screen canvases in the wide layout (the phone layout keeps theirs).</summary>
    public const float WideReferenceHeight = 1600f;

    public MainMenuManager? mainMenu;
    public LocalTutorial? tutorial;

    /// <summary>The screen canvases laid out by this switch, with the reference size each was built for.</summary>
    public readonly List<Canvas> screenCanvases = [];

    /// <summary>True while the wide layout is in use.</summary>
    public bool isIPAD { get; private set; }

    /// <summary>Raised with the new state of <see cref="isIPAD"/> each time the layout changes.</summary>
    public readonly SafeEvent<bool> LayoutChanged = new();

    private readonly Dictionary<Canvas, Vector2> built = [];
    private bool applied;

    protected override void Start() => Apply(IsWide(), force: true);

    protected override void Update()
    {
        var wide = IsWide();
        if (wide != isIPAD || !applied)
        {
            Apply(wide, force: false);
        }
    }

    private bool IsWide() => mainMenu?.IsTabletShaped ?? false;

    private void Apply(bool wide, bool force)
    {
        if (applied && !force && wide == isIPAD)
        {
            return;
        }

        applied = true;
        isIPAD = wide;
        foreach (var canvas in screenCanvases)
        {
            if (canvas.IsDestroyed)
            {
                continue;
            }

            if (!built.TryGetValue(canvas, out var reference))
            {
                reference = canvas.ReferenceResolution;
                built[canvas] = reference;
            }

            canvas.ReferenceResolution = wide ? new Vector2(reference.X, WideReferenceHeight) : reference;
        }

        if (tutorial != null)
        {
            tutorial.UIArrowOffset = wide ? 14f : 8f;
            tutorial.AutoAimArrowOffset = wide ? 8f : 5f;
        }

        LayoutChanged.Invoke(wide, Log);
    }
}
