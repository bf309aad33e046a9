using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// The labels of the top panel, written by others: gold and tokens by the currency manager, the wave and boss
/// figures (the wave's, a wave boss's or a shop boss's) by the wave controller. No behaviour of its own.
/// </summary>
public sealed class TopPanelWindow : Component
{
    public Label? currentWaveHPAmountText;
    public Label? waveHPText;
    public Label? bossHPText;

    /// <summary>The bar's caption while a bought shop boss is fought (the bar then shows that boss's hit points).</summary>
    public Label? shopBossHPText;
    public Label? waveAmount;
    public Label? playerMoney;
    public Label? playerToken;
    public Label? bossTime;
    public Image? waveSlider;
    public Image? AlertImage;
    public Animator? AlertAnimation;
    public Entity? shopButton;
}
