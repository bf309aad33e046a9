/*
 * Turns a pointer drag into strip scrolling: the begin handler records the starting offset and
 * pointer x, each move derives offset from them, and release hands over to SnapTo.
 */
namespace Bulletworks.Engine.UI;

public sealed partial class PagedScrollView : IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float dragStartOffset;
    private float dragStartX;

    // Measured from where the press began, so the distance used up by the drag threshold still counts.
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsActiveAndEnabled || !RectTransform.ScreenPointToLocal(eventData.PressPosition, out var local))
        {
            return;
        }

        IsDragging = true;
        snapping = false;
        dragStartOffset = offset;
        dragStartX = local.X;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || !RectTransform.ScreenPointToLocal(eventData.Position, out var local))
        {
            return;
        }

        var max = Math.Max(0, (PageCount - 1) * EffectivePageWidth);
        // Moving left raises the offset: from 0, 200 units left over 300-wide pages gives 200,
        // which rounds to page 1.
        offset = Math.Clamp(dragStartOffset - (local.X - dragStartX), 0f, max);
        ApplyContent();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        // Dragging leaves TargetPage alone, so PageChanged is raised here only when another page
        // is nearest.
        SnapTo(CurrentPage);
    }
}
