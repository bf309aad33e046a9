using Bulletworks.Game.Army;

namespace Bulletworks.Game.Scenes;

public sealed partial class MainSceneContext
{
    /// <summary>The squad on the game manager (set by the army's builder).</summary>
    public Soldiers? Soldiers { get; internal set; }

    /// <summary>The soldier upgrade window (set by the army's builder).</summary>
    public SoldierUpgradeWindow? SoldierWindow { get; internal set; }
}
