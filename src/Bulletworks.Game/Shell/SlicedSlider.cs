using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// A level bar made of pieces between two tier thresholds: the pieces up to the current level are filled, those
/// up to the level the player can afford half-filled, the rest empty. The owner writes the four amounts, then
/// calls <see cref="OnSliderUpdate"/>.
/// </summary>
public sealed class SlicedSlider : Component
{
    public Color filledColor = Color.FromHex("#52D273");
    public Color halfFilldedColor = Color.FromHex("#F7B733");
    public Color emptyColor = Color.FromHex("#0E1628CC");

    /// <summary>The piece images; the slider's direct children in order unless set in the scene.</summary>
    public readonly List<Image> sliderPieces = [];

    public float minAmount;
    public float currentAmount;
    public float canAmount;
    public float maxAmount;

    /// <summary>
    /// How many whole piece-steps of (max − min) / pieces fit between min and <paramref name="floatToRound"/>. With
    /// min = max (every threshold passed) a value at or above min counts as all pieces; min > max is reported in
    /// the diagnostics and counts as none; the count never exceeds the number of pieces.
    /// </summary>
    public int RoundTo(float floatToRound)
    {
        var pieces = sliderPieces.Count;
        if (minAmount > maxAmount || float.IsNaN(minAmount) || float.IsNaN(maxAmount))
        {
            Log.Warning($"SlicedSlider '{Name}': its minimum {minAmount} is above its maximum {maxAmount}; it shows no progress.");
            return 0;
        }

        if (pieces == 0 || float.IsNaN(floatToRound))
        {
            return 0;
        }

        var step = (maxAmount - minAmount) / pieces;
        var rest = floatToRound - minAmount;
        if (step <= 0)
        {
            return rest >= 0 ? pieces : 0;
        }

        var count = 0;
        while (rest >= step && count < pieces)
        {
            count++;
            rest -= step;
        }

        return count;
    }

    public void OnSliderUpdate()
    {
        var pieces = sliderPieces.Count;
        foreach (var piece in sliderPieces)
        {
            piece.Color = emptyColor;
        }

        var half = Math.Min(pieces, RoundTo(canAmount));
        for (var i = 0; i < half; i++)
        {
            sliderPieces[i].Color = halfFilldedColor;
        }

        var full = Math.Min(pieces, RoundTo(currentAmount));
        for (var i = 0; i < full; i++)
        {
            sliderPieces[i].Color = filledColor;
        }
    }

    protected override void Awake()
    {
        if (sliderPieces.Count > 0)
        {
            return;
        }

        foreach (var child in Entity.Children)
        {
            if (child.GetComponent<Image>() is { } image)
            {
                sliderPieces.Add(image);
            }
        }
    }
}
