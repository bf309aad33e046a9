namespace Bulletworks.Game.Tokens;

/// <summary>A token slot that runs a given action when its price is met (the prestige bonus, a boost, a welcome-back offer).</summary>
public class AdSlot : TokenSlot
{
    public Action? callback;

    public void SetupSlot(string spot, int price, Action? callback)
    {
        SetupPrice(spot, price);
        this.callback = callback;
    }

    public override void PurchaseComplete() => callback?.Invoke();
}
