using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// A free-scrolling view: dragging or the wheel moves <see cref="Content"/> inside the viewport (this
/// element's rectangle unless <see cref="Viewport"/> is set), kept within the content's bounds; after a
/// drag the content glides on and slows down when <see cref="Inertia"/> is on. The view moves the content
/// only in response to the pointer and its own glide, so a position set by other code (a tween) stands;
/// <see cref="StopMovement"/> ends a glide. A disabled scroll view ignores the pointer.
/// </summary>
public sealed partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 dragStartContent;
    private Vector2 dragStartPointer;
    private Vector2 lastContent;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Clamp the content to its bounds (true) or let it move freely.</summary>
    public bool Clamped { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Glide speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the content's anchored position whenever the view moves it.</summary>
    public SafeEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform ViewRect => Viewport ?? Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsActiveAndEnabled || Content == null || !ViewRect.ScreenPointToLocal(eventData.PressPosition, out var local))
        {
            return;
        }

        IsDragging = true;
        Velocity = Vector2.Zero;
        dragStartPointer = local;
        dragStartContent = Content.AnchoredPosition;
        lastContent = dragStartContent;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null || !IsActiveAndEnabled || !ViewRect.ScreenPointToLocal(eventData.Position, out var local))
        {
            return;
        }

        var delta = local - dragStartPointer;
        MoveContentTo(dragStartContent + Mask(delta));
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null)
        {
            return;
        }

        var d = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            d = new Vector2(0, MathF.Abs(d.X) > MathF.Abs(d.Y) ? d.X : d.Y);
        }
        else if (Horizontal && !Vertical)
        {
            d = new Vector2(MathF.Abs(d.Y) > MathF.Abs(d.X) ? d.Y : d.X, 0);
        }

        StopMovement();
        MoveContentTo(Content.AnchoredPosition + Mask(d * ScrollSensitivity));
    }

    protected override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        if (IsDragging)
        {
            // The glide after release continues at the speed of the last frames of the drag.
            var position = Content.AnchoredPosition;
            if (dt > 0)
            {
                Velocity = Vector2.Lerp(Velocity, (position - lastContent) / dt, Math.Min(1f, dt * 10f));
            }

            lastContent = position;
            return;
        }

        if (Velocity == Vector2.Zero)
        {
            return;
        }

        if (!Inertia || dt <= 0)
        {
            Velocity = Vector2.Zero;
            return;
        }

        Velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
        if (Velocity.LengthSquared() < 1f)
        {
            Velocity = Vector2.Zero;
            return;
        }

        var before = Content.AnchoredPosition;
        var after = MoveContentTo(before + (Velocity * dt));
        Velocity = new Vector2(after.X == before.X ? 0 : Velocity.X, after.Y == before.Y ? 0 : Velocity.Y);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
}
