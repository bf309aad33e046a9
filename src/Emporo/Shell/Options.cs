/*
 * Ties the controls of the options rows to the settings they change. Start runs Subscribe, which
 * gives the controls their titles, ranges and defaults and binds the handlers, then Load, which
 * brings in the stored values and applies them. A row's position in its list picks its handler, so
 * reordering a list changes what its rows do. Each binding leaves an undo action in a shared list,
 * which UnSubscribe runs when the menu is destroyed.
 */
using System.Globalization;
using Bulletworks.Engine.Scenes;
using Emporo.Common;

namespace Emporo.Shell;

/// <summary>
/// The options menu: rows of sliders, toggles, drop-downs and buttons whose first entries have fixed meanings —
/// sliders 0, 1, 2 the master, music and effect volumes; toggle 0 mutes everything, toggle 1 switches the
/// post-processing; drop-down 0 is the graphics quality; button 0 quits (after a save, with confirmation).
/// Row values are kept under their keys; loading applies every value explicitly, so the game sounds and looks
/// as stored from the first frame.
/// </summary>
public sealed partial class Options : Component, IFrameworkSave
{
    public const int MasterSlider = 0;
    public const int MusicSlider = 1;
    public const int EffectsSlider = 2;

    private readonly List<Action> unbind = [];

    /// <summary>
    /// The lists must be filled before Start: handlers are bound to the controls found then, and
    /// rows added later get none.
    /// </summary>
    public List<SliderRow> sliderRows = [];
    public List<ToggleRow> toggleRows = [];
    public List<ButtonRow> buttonRows = [];
    public List<DropdownRow> dropdownRows = [];

    public SafeEvent OnAwake { get; } = new();

    /// <summary>
    /// Raised after Load, so handlers find the rows at their stored values.
    /// </summary>
    public SafeEvent OnStart { get; } = new();

    /// <summary>The single options menu of <paramref name="host"/>, or null when none is alive.</summary>
    public static Options? GetInstance(Bulletworks.Engine.Hosting.GameHost host) => HostInstance.Get<Options>(host);

    /// <summary>"50%" for 0.5: the value × 100 without decimals.</summary>
    public static string Percent(float value) => (value * 100f).ToString("F0", CultureInfo.CurrentCulture) + "%";

    /// <summary>
    /// Puts the controls back to their defaults as well as binding them, so a later call needs a
    /// Load after it.
    /// </summary>
    public void Subscribe()
    {
        foreach (var row in sliderRows)
        {
            if (row.Value_Slider is { } s)
            {
                s.WholeNumbers = row.wholeNumbers;
                s.MinValue = row.minValue;
                s.MaxValue = row.maxValue;
                s.SetValueWithoutNotify(row.defaultValue);
            }

            SetTitle(row.Title_UIText, row.Name);
        }

        foreach (var row in toggleRows)
        {
            row.Value_Toggle?.SetIsOnWithoutNotify(row.IsOn);
            SetTitle(row.Title_UIText, row.Name);
        }

        foreach (var row in dropdownRows)
        {
            if (row.Value_Dropdown is { } d)
            {
                // Cleared first, so that subscribing again does not list the options twice.
                d.ClearOptions();
                d.AddOptions(row.OptionsValues);
                d.SetValueWithoutNotify(row.DefaultValue);
            }

            SetTitle(row.Title_UIText, row.Name);
        }

        foreach (var row in buttonRows)
        {
            SetTitle(row.Title_UIText, row.Name);
        }

        for (var i = 0; i < Math.Min(3, sliderRows.Count); i++)
        {
            // A for loop's variable is shared by its lambdas: without this copy, three sliders
            // would all pass 3, an id Audio_SetVolume ignores.
            var id = i;
            // Audio_SetVolume returns before writing the label when there is no mixer, so the
            // label gets its first text here.
            ShowPercent(id);
            Listen(sliderRows[i].Value_Slider?.OnValueChanged, _ => Audio_SetVolume(id));
        }

        Listen(Toggle(0)?.OnValueChanged, Audio_MuteAll);
        Listen(Toggle(1)?.OnValueChanged, Options_UsePostFX);
        Listen(Dropdown(0)?.OnValueChanged, Options_GameQuality);
        if (buttonRows.Count > 0 && buttonRows[0].Value_Button is { } quit)
        {
            quit.OnClick.Add(Options_QuitGame);
            unbind.Add(() => quit.OnClick.Remove(Options_QuitGame));
        }

        // The second button only asks; the reset itself waits for the confirmation.
        if (buttonRows.Count > 1 && buttonRows[1].Value_Button is { } reset)
        {
            reset.OnClick.Add(Options_ResetEverything);
            unbind.Add(() => reset.OnClick.Remove(Options_ResetEverything));
        }
    }

    public void UnSubscribe()
    {
        foreach (var undo in unbind)
        {
            undo();
        }

        unbind.Clear();
    }

    protected override void Awake()
    {
        HostInstance.Claim(this);
        OnAwake.Invoke(Log);
    }

    protected override void Start()
    {
        // Subscribe must come first: it writes defaults, which would overwrite loaded values, and
        // fills the drop-downs that Load then picks from.
        Subscribe();
        Load();
        OnStart.Invoke(Log);
    }

    protected override void OnDestroy()
    {
        UnSubscribe();
        HostInstance.Release(this);
    }

    private static void SetTitle(Bulletworks.Engine.UI.Label? label, string name)
    {
        if (label != null)
        {
            label.Text = name;
        }
    }

    private Bulletworks.Engine.UI.Toggle? Toggle(int index) => index < toggleRows.Count ? toggleRows[index].Value_Toggle : null;

    private Bulletworks.Engine.UI.Dropdown? Dropdown(int index) => index < dropdownRows.Count ? dropdownRows[index].Value_Dropdown : null;

    private Bulletworks.Engine.UI.Slider? Slider(int index) => index < sliderRows.Count ? sliderRows[index].Value_Slider : null;

    /// <summary>
    /// Captures the very delegate it added, since a lambda written again for the removal would not
    /// equal it.
    /// </summary>
    private void Listen<T>(SafeEvent<T>? source, Action<T> action)
    {
        if (source != null)
        {
            source.Add(action);
            unbind.Add(() => source.Remove(action));
        }
    }

    private void ShowPercent(int id)
    {
        // Indexes without a check, so callers must pass the id of an existing row.
        var row = sliderRows[id];
        if (row.Value_UIText != null && row.Value_Slider != null)
        {
            row.Value_UIText.Text = Percent(row.Value_Slider.Value);
        }
    }
}
