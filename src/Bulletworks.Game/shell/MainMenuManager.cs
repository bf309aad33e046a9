using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>The main screen controller: views, windows, the top panel and the back key.</summary>
public sealed class MainMenuManager : Component
{
    /// <summary>Top-panel counters of gold and tokens.</summary>
    public Label? playerMoney;

    public Label? playerToken;
}
