/*
 * Keeps the tab buttons' colours in step with the menu by polling. Each frame Update compares the
 * manager's OpenPanel with the index it last painted, and does nothing while they match. On a
 * change it repaints the tabs, so the old one loses its highlight in the same pass.
 */
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Shell;

/// <summary>Colours the menu's tab buttons so the tab of the page on show stands out.</summary>
public sealed class TabHighlight : Component
{
    /// <summary>
    /// OpenPanel gives −1 when no page shows, so −2 matches no real value and the first Update with
    /// a Manager paints the tabs.
    /// </summary>
    private int shown = -2;

    public UIManager? Manager;
    public Color Normal = UiPalette.ButtonSecondary;
    public Color Selected = UiPalette.Button;
    public Color NormalText = UiPalette.Text;
    public Color SelectedText = UiPalette.TextDark;

    protected override void Update()
    {
        if (Manager == null || Manager.OpenPanel == shown)
        {
            return;
        }

        shown = Manager.OpenPanel;
        for (var i = 0; i < Manager.UIPanels.Length; i++)
        {
            if (Manager.UIPanels[i].NavigationButton is not { } tab)
            {
                continue;
            }

            var on = i == shown;
            if (tab.Entity.GetComponent<Image>() is { } image)
            {
                image.Color = on ? Selected : Normal;
            }

            if (tab.Entity.Find("Text")?.GetComponent<Label>() is { } caption)
            {
                caption.Color = on ? SelectedText : NormalText;
            }
        }
    }
}
