using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Content;

/// <summary>
/// One label's amount, shown as <see cref="Formatter.IdleValue(double, string, NumberNotation)"/> gives it in
/// the notation of the moment it is shown, but made only when the label is read: a figure that changes every
/// frame (the wave's hit points, a factory's stock) makes no text where nothing draws it. Belongs to one label.
/// </summary>
public sealed class ShownAmount(string format = "0")
{
    private double amount;
    private NumberNotation notation;
    private Func<string>? make;

    /// <summary>Shows <paramref name="value"/> on <paramref name="label"/>.</summary>
    public void Show(Label label, double value)
    {
        ArgumentNullException.ThrowIfNull(label);
        amount = value;
        notation = Formatter.Notation;
        label.SetText(make ??= () => Formatter.IdleValue(amount, format, notation));
    }
}
