using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// A choice among <see cref="Options"/>. A click opens a list of the options over everything else on its
/// canvas (with a transparent blocker behind it: a click outside closes the list); picking an option sets
/// <see cref="Value"/> and closes it. The value is always a valid index (0 when there are no options), and
/// <see cref="OnValueChanged"/> is raised only when it changes. <see cref="CaptionText"/>, when set, shows
/// the chosen option.
/// </summary>
public sealed partial class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<string> options = [];
    private int value;
    private Label? captionText;

    public IReadOnlyList<string> Options => options;

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public SafeEvent<int> OnValueChanged { get; } = new();

    /// <summary>The label that shows the chosen option.</summary>
    public Label? CaptionText
    {
        get => captionText;
        set
        {
            captionText = value;
            RefreshShownValue();
        }
    }

    /// <summary>The chosen option's text ("" without options).</summary>
    public string SelectedText => value < options.Count ? options[value] : string.Empty;

    /// <summary>Height of one row of the open list, in canvas units.</summary>
    public float ItemHeight { get; set; } = 90f;

    /// <summary>Font size of the list's rows, in canvas units.</summary>
    public float ItemFontSize { get; set; } = 40f;

    public bool IsExpanded => list != null;

    public void ClearOptions()
    {
        options.Clear();
        Set(0, false);
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts)
        {
            options.Add(t ?? string.Empty);
        }

        Set(value, false);
        RefreshShownValue();
    }

    public void SetValueWithoutNotify(int index) => Set(index, false);

    public void RefreshShownValue()
    {
        if (captionText != null)
        {
            captionText.Text = SelectedText;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Set(int index, bool notify)
    {
        var v = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        if (v == value)
        {
            return;
        }

        value = v;
        RefreshShownValue();
        if (notify && !IsDestroyed)
        {
            OnValueChanged.Invoke(v, Log);
        }
    }
}
