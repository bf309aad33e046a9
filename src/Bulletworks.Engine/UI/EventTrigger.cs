/*
 * Forwards each pointer callback it implements to a matching event object, handing over the
 * dispatcher's event data and the component's log. The event system finds it like any other
 * handler, through its interfaces, so an active trigger counts as the nearest handler even when
 * nothing listens to the event concerned.
 */
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Turns pointer events on its entity into listenable events, for code that wants callbacks instead of
/// implementing the handler interfaces. Like any drag handler it takes drags that reach it.
/// </summary>
public sealed class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public SafeEvent<PointerEventData> PointerEnter { get; } = new();

    public SafeEvent<PointerEventData> PointerExit { get; } = new();

    public SafeEvent<PointerEventData> PointerDown { get; } = new();

    public SafeEvent<PointerEventData> PointerUp { get; } = new();

    public SafeEvent<PointerEventData> PointerClick { get; } = new();

    /// <summary>
    /// The potential-drag notice sent at press time has no counterpart here; the first drag
    /// callback comes once the pointer has moved far enough.
    /// </summary>
    public SafeEvent<PointerEventData> BeginDrag { get; } = new();

    public SafeEvent<PointerEventData> Drag { get; } = new();

    public SafeEvent<PointerEventData> EndDrag { get; } = new();

    /// <summary>
    /// A wheel event goes only to the nearest scroll handler, so a trigger inside a scrolling
    /// parent receives it in the parent's place.
    /// </summary>
    public SafeEvent<PointerEventData> Scroll { get; } = new();

    public void OnPointerEnter(PointerEventData eventData) => PointerEnter.Invoke(eventData, Log);

    public void OnPointerExit(PointerEventData eventData) => PointerExit.Invoke(eventData, Log);

    public void OnPointerDown(PointerEventData eventData) => PointerDown.Invoke(eventData, Log);

    public void OnPointerUp(PointerEventData eventData) => PointerUp.Invoke(eventData, Log);

    public void OnPointerClick(PointerEventData eventData) => PointerClick.Invoke(eventData, Log);

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag.Invoke(eventData, Log);

    public void OnDrag(PointerEventData eventData) => Drag.Invoke(eventData, Log);

    public void OnEndDrag(PointerEventData eventData) => EndDrag.Invoke(eventData, Log);

    public void OnScroll(PointerEventData eventData) => Scroll.Invoke(eventData, Log);
}
