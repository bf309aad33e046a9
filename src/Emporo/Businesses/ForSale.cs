using Bulletworks.Engine.Scenes;

namespace Emporo.Businesses;

/// <summary>
/// A lot shows a for-sale sign until its business is bought, and its building once it is. Nothing changes
/// before the business has loaded, so an owned business never flashes its sign at start.
/// </summary>
public sealed class ForSale : Component
{
    public BusinessModule? Business;
    public Entity? Sign;
    public Entity? Buildings;

    protected override void Update()
    {
        if (Business is not { HasLoaded: true } business)
        {
            return;
        }

        Show(Sign, !business.IsOwned);
        Show(Buildings, business.IsOwned);
    }

    private static void Show(Entity? e, bool on)
    {
        if (e != null && e.ActiveSelf != on)
        {
            e.SetActive(on);
        }
    }
}
