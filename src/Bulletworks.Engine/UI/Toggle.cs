using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// An on/off widget. A click flips it while interactable. In a <see cref="ToggleGroup"/>, turning one on
/// turns the others off, and the last one on cannot be turned off unless the group allows it.
/// <see cref="Graphic"/> (the checkmark) is shown only while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? graphic;

    /// <summary>Raised with the new state after every change made with notification.</summary>
    public SafeEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>The checkmark, visible only while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            UpdateGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
            {
                return;
            }

            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn && group != null)
            {
                group.NotifyOn(this, true);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == 0 && IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    internal void Set(bool value, bool notify, bool force = false)
    {
        if (isOn == value)
        {
            return;
        }

        if (!value && !force && group is { Enabled: true, AllowSwitchOff: false } g && !g.AnyOtherOn(this))
        {
            // The last toggle on in a group that needs one stays on.
            return;
        }

        isOn = value;
        if (value)
        {
            group?.NotifyOn(this, notify);
        }

        UpdateGraphic();
        if (notify && !IsDestroyed)
        {
            OnValueChanged.Invoke(value, Log);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateGraphic();
    }

    protected override void OnDestroy() => group?.Unregister(this);

    private void UpdateGraphic()
    {
        if (graphic != null)
        {
            graphic.RenderAlpha = isOn ? 1f : 0f;
        }
    }
}
