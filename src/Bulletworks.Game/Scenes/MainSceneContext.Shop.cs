using Bulletworks.Game.Shop;

namespace Bulletworks.Game.Scenes;

public sealed partial class MainSceneContext
{
    /// <summary>The shop window, on the windows layer.</summary>
    public ShopWindow Shop { get; internal set; } = null!;
}
