using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// A level bar made of pieces: between <see cref="minAmount"/> and <see cref="maxAmount"/> (a tier's
/// thresholds) the pieces up to <see cref="currentAmount"/> show filled and those up to <see cref="canAmount"/>
/// (the level the gold held reaches) half-filled. The owner writes the four amounts, then calls
/// <see cref="OnSliderUpdate"/>.
/// </summary>
public sealed class SlicedSlider : Component
{
    public Color filledColor = Color.FromHex("#52D273");
    public Color halfFilldedColor = Color.FromHex("#F7B733");
    public Color emptyColor = Color.FromHex("#0E1628CC");

    /// <summary>The piece images; the direct children's images in order when left empty.</summary>
    public List<Image> sliderPieces = [];

    public float minAmount;
    public float currentAmount;
    public float canAmount;
    public float maxAmount;

    /// <summary>
    /// How many whole pieces <paramref name="floatToRound"/> covers above the minimum. A bar whose minimum equals
    /// its maximum (every threshold passed) counts as full; one whose minimum is above its maximum as empty.
    /// </summary>
    public int RoundTo(float floatToRound)
    {
        var pieces = sliderPieces.Count;
        if (minAmount > maxAmount)
        {
            Log.Warning($"SlicedSlider '{Name}': its minimum {minAmount} is above its maximum {maxAmount}; it shows empty.");
            return 0;
        }

        if (pieces == 0)
        {
            return 0;
        }

        if (maxAmount == minAmount)
        {
            return pieces;
        }

        var step = (maxAmount - minAmount) / pieces;
        var covered = (floatToRound - minAmount) / step;
        if (!float.IsFinite(covered) || covered <= 0)
        {
            return 0;
        }

        // A tiny tolerance so that a level exactly on a piece boundary counts that piece despite rounding.
        return (int)Math.Min(pieces, Math.Floor(covered + 1e-4f));
    }

    public void OnSliderUpdate()
    {
        var pieces = sliderPieces.Count;
        for (var i = 0; i < pieces; i++)
        {
            sliderPieces[i].Color = emptyColor;
        }

        var can = Math.Min(pieces, RoundTo(canAmount));
        for (var i = 0; i < can; i++)
        {
            sliderPieces[i].Color = halfFilldedColor;
        }

        var reached = Math.Min(pieces, RoundTo(currentAmount));
        for (var i = 0; i < reached; i++)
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
            if (child.GetComponent<Image>() is { } piece)
            {
                sliderPieces.Add(piece);
            }
        }
    }
}
