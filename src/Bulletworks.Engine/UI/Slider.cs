using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown as a bar. The value is always
/// clamped to the range (a reversed range counts from the smaller end; an empty range reads as its one
/// value, normalized 0), rounded to an integer with <see cref="WholeNumbers"/>, and <see cref="OnValueChanged"/>
/// is raised only when it really changes. <see cref="FillRect"/> is stretched from the start to the value
/// and <see cref="HandleRect"/> placed at it. While interactable, pressing or dragging on the slider sets
/// the value under the pointer.
/// </summary>
public sealed partial class Slider : Selectable
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;
    private SliderDirection direction;

    public SafeEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = Finite(value, 0f);
            Set(this.value, true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = Finite(value, 1f);
            Set(this.value, true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, true);
        }
    }

    /// <summary>The value as a fraction of the range, 0 at the start and 1 at the end.</summary>
    public float NormalizedValue
    {
        get
        {
            var (lo, hi) = Range;
            return hi - lo < 1e-9f ? 0f : (value - lo) / (hi - lo);
        }

        set
        {
            var (lo, hi) = Range;
            Value = lo + ((hi - lo) * Math.Clamp(Finite(value, 0f), 0f, 1f));
        }
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public bool IsHorizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    public bool IsReversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private (float Lo, float Hi) Range => (Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;

    private void Set(float input, bool notify)
    {
        var (lo, hi) = Range;
        var v = Math.Clamp(Finite(input, lo), lo, hi);
        if (wholeNumbers)
        {
            v = Math.Clamp(MathF.Round(v), lo, hi);
        }

        if (v == value)
        {
            UpdateVisuals();
            return;
        }

        value = v;
        UpdateVisuals();
        if (notify && !IsDestroyed)
        {
            OnValueChanged.Invoke(v, Log);
        }
    }
}
