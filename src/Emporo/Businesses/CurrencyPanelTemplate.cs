using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Businesses;

/// <summary>The panel that shows one currency in the top bar: its amount, an add button, its icon and background.</summary>
public sealed class CurrencyPanelTemplate : Component
{
    public Label? CurrencyText;
    public Button? CurrencyAddButton;
    public Image? CurrencyIcon;
    public Image? BackGround;
}
