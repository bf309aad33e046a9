using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Production;

/// <summary>A tap on the factory's building or pad in the world does what its in-world button does.</summary>
public sealed class FactoryTapArea : Component, IPointerClickHandler
{
    public FactoryUpgradeButton? button;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != 0 || button?.factory is not { } factory)
        {
            return;
        }

        if (factory.GetFactoryLevel() == 0)
        {
            button.OnBuyClick();
        }
        else
        {
            button.OnUpgradeAreaClick();
        }
    }
}
