using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Economy;

/// <summary>
/// One of the ×1 / ×10 / MAX toggles of an upgrade window. The window reads the active toggle's
/// <see cref="multiplier"/> as the number of levels to buy; 0 (the max toggle) means as many as the gold
/// held buys, at least one.
/// </summary>
public sealed class MultiUpgradeToggle : Component
{
    /// <summary>This toggle stands for as many levels as the player can afford.</summary>
    public bool isMaxed;

    public int _multiplier = 1;

    public Label? textField;

    public int multiplier
    {
        get => _multiplier;
        set
        {
            _multiplier = value;
            UpdateTextField();
        }
    }

    /// <summary>The toggle on the same entity.</summary>
    public Toggle? Toggle => GetComponent<Toggle>();

    /// <summary>
    /// Hooks the multi-upgrade toggles of a window's group: each shows its look once now, and on every change shows
    /// it again and then calls <paramref name="onChange"/> (the window works out its next purchase again).
    /// </summary>
    public static void Hook(ToggleGroup? group, Action onChange)
    {
        if (group == null)
        {
            return;
        }

        foreach (var toggle in group.Toggles)
        {
            if (toggle.GetComponent<MultiUpgradeToggle>() is not { } multi)
            {
                continue;
            }

            multi.OnToggleSelect();
            toggle.OnValueChanged.Add(_ =>
            {
                multi.OnToggleSelect();
                onChange();
            });
        }
    }

    /// <summary>What a toggle reads: "MAX", or the levels it buys after the multiplication sign ("×10").</summary>
    public static string Caption(bool isMaxed, int multiplier) =>
        isMaxed ? "MAX" : "×" + multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void UpdateTextField()
    {
        if (textField != null)
        {
            textField.Text = Caption(isMaxed, _multiplier);
        }
    }

    /// <summary>Shows the toggle as selected (larger caption, opaque backing) or not.</summary>
    public void OnToggleSelect()
    {
        var on = Toggle?.IsOn ?? false;
        var children = Entity.Children;
        if (children.Count > 2 && children[2].GetComponent<Label>() is { } caption)
        {
            caption.FontSize = on ? 34 : 24;
        }

        if (children.Count > 1 && children[1].GetComponent<Image>() is { } backing)
        {
            backing.Color = Color.White.WithAlpha(on ? 1f : 200f / 255f);
        }
    }

    protected override void Start()
    {
        UpdateTextField();
    }
}
