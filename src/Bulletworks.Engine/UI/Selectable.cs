using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Base of the widgets the pointer works (buttons, toggles, sliders, drop-downs). It tracks hover and press
/// and tints its <see cref="TargetGraphic"/> (by default the graphic on its own entity) by state. A widget
/// reacts only while <see cref="IsInteractable"/>: its own <see cref="Interactable"/> flag, the component
/// enabled, and every canvas group above it interactable.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by state; defaults to the graphic on the same entity when first used.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic != null && targetGraphic.TintSource == this)
            {
                targetGraphic.TintSource = null;
            }

            targetGraphic = value;
            if (value != null)
            {
                value.TintSource = this;
            }
        }
    }

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public Color CurrentTint => Colors.For(CurrentState);

    public RectTransform RectTransform => Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();

    public bool IsInteractable() => Interactable && Enabled && !IsDestroyed && CanvasGroup.AllowsInteraction(Entity);

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsInteractable())
        {
            return;
        }

        IsPointerDown = true;
        Host.Events.SetSelected(Entity);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == 0)
        {
            IsPointerDown = false;
        }
    }

    protected override void Awake()
    {
        _ = RectTransform;
        if (targetGraphic == null && Entity.GetComponent<Graphic>() is { } own)
        {
            TargetGraphic = own;
        }
    }

    protected override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
    }
}
