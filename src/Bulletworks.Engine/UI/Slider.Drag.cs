namespace Bulletworks.Engine.UI;

public sealed partial class Slider : IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>The rectangle the pointer is measured against: the fill's or handle's parent, else the slider itself.</summary>
    public RectTransform Track => fillRect?.ParentRect ?? handleRect?.ParentRect ?? RectTransform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    // A slider follows the pointer from the first pixel; no drag threshold.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    private void SetFromPointer(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (!Track.ScreenPointToNormalized(eventData.Position, out var n))
        {
            return;
        }

        var t = IsHorizontal ? n.X : n.Y;
        NormalizedValue = IsReversed ? 1f - t : t;
    }
}
