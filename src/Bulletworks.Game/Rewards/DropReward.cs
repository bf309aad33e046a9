using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// The reward's model inside a <see cref="Drop"/> (a coin, a crate of bullets, a part): on pick-up it shows a
/// floating text with its icon and the amount, flying from where it lay to the money counter.
/// </summary>
public class DropReward : Component
{
    /// <summary>The owning drop, linked by <see cref="Drop.ShowDrop"/>.</summary>
    public Drop? drop;

    /// <summary>The picture shown in the floating text (a sprite path); set on the template.</summary>
    public string? icon;

    /// <summary>The floating text to show on pick-up; set on the template.</summary>
    public EntityTemplate? floatingTextTemplate;

    /// <summary>The text shown was last written here (for the look and for tests).</summary>
    public MoneyGainedTextScript? LastText { get; private set; }

    /// <summary>Shows the floating text: the drawn amount as an idle value.</summary>
    public virtual void PickUp() => ShowText(Formatter.IdleValue(drop?.value ?? 0, "0"));

    /// <summary>Spawns the floating text at the model, with <see cref="icon"/> and <paramref name="text"/>, flying to the money counter.</summary>
    protected void ShowText(string text)
    {
        if (floatingTextTemplate == null)
        {
            return;
        }

        var menu = drop?.mainMenu;
        var copy = Spawn(floatingTextTemplate, menu?.enemies?.floatingCanvas);
        if (copy.GetComponentInChildren<Image>(true) is { } image && icon != null)
        {
            image.Sprite = icon;
            image.Color = Engine.Rendering.Color.White;
        }

        if (copy.GetComponent<MoneyGainedTextScript>() is { } floating)
        {
            floating.value = text;
            floating.destinationTransform = menu?.moneyDestination?.Transform;
            floating.Show(Transform.Position);
            LastText = floating;
        }
    }
}
