namespace Bulletworks.Game.Tutorial;

public sealed partial class LocalTutorial
{
    /// <summary>
    /// The steps by number: what each shows, where it points and what ends it. "AtOnce" ends the step in the frame
    /// it runs; "OnTap" points the arrow at a control and ends the step on a tap there (a step without that
    /// control, when the row names it, is passed over); the other rules are told where they are written.
    /// </summary>
    private TutorialStep[] Steps() =>
    [
        // The welcome; the cannon fires at the first wave until little of it is left.
        new(0, AtOnce) { Locks = true, Message = 1, ArrowAtNext = true, Checkpoint = true },
        new(1, OnTap(() => tutorialButtonNext, Arrow.Below)) { Locks = true, Message = 1 },
        new(2, AtOnce) { Locks = true, FliesToArena = true },
        new(3, OnTap(() => mainMenu?.cannonButton, Arrow.FarAbove, "cannon button")) { Locks = true },
        new(4, AtOnce) { Does = () => maskPanel?.TurnOff(), Locks = true },
        new(5, AtOnce) { Locks = true, EnemyArrows = true },
        new(6, FireUntil(() => (Waves?.HPFromAllEnemies() ?? 0) <= FirstLessonHitPoints)) { Locks = true, Checkpoint = true },

        // The second message; the cannon's upgrade in the soldier row, its speed bought while the gold lasts.
        new(7, AtOnce) { Locks = true, EnemyArrows = false, Message = 2, ArrowAtNext = true },
        new(8, OnTap(() => tutorialButtonNext, Arrow.Below)) { Does = LeaveCannon, Locks = true },
        new(9, OnTap(() => mainMenu?.soldiersButton, Arrow.FarAbove)),
        new(10, AtOnce) { Locks = true, EnemyArrows = false },
        new(11, AtOnce) { Locks = true },
        new(12, OnCannonUpgradeTap),

        // The game's handlers stay bound (the overlay keeps other taps away), so 13, 14 and 18 only pass.
        new(13, AtOnce),
        new(14, AtOnce),
        new(15, UntilGoldRunsShort) { Locks = true },
        new(16, UntilCannonWindowCloses) { Locks = true, Checkpoint = true },

        // Back to the cannon with the bullets the wave needs (or, once it fell, straight on); the wave's reward is collected.
        new(17, BackToTheCannon) { Locks = true },
        new(18, AtOnce),
        new(19, FireUntil(() => (Waves?.currentWave ?? 2) >= 2)) { Locks = true, EnemyArrows = true, Checkpoint = true },
        new(20, OnRewardsButtonTap) { Does = PutMessageAway, Locks = true, Checkpoint = true },
        new(21, OnCollectTap) { Does = PutMessageAway, Locks = true, Checkpoint = true },
        new(22, OnCollectedOrClosed),
        new(23, AtOnce),

        // The third message; the first factory is bought, built and upgraded ten levels at once.
        new(24, AtOnce) { Does = CloseRewards, Locks = true, EnemyArrows = false, Message = 3, ArrowAtNext = true },
        new(25, OnTap(() => tutorialButtonNext, Arrow.Below)) { Locks = true },
        new(26, AtOnce) { Does = ShowFactories },
        new(27, UntilFirstFactoryBought) { Locks = true },
        new(28, UntilFirstFactoryBuilt) { Does = TurnOffUIArrow, Locks = true },
        new(29, UntilFactoryWindowOnTen),
        new(30, OnTap(() => FactoryWindow?.upgradeButton?.Entity, Arrow.Below, "factory upgrade button")) { Checkpoint = true },
        new(31, OnFactoryWindowExitTap),

        // The fourth message; the first soldier is bought and upgraded as far as the gold goes.
        new(32, OnTap(() => tutorialButtonNext, Arrow.Below)) { FliesToArena = true, Message = 4 },
        new(33, AtOnce) { Does = TurnOFFTutorialPanel },
        new(34, OnTap(() => mainMenu?.soldiersButton, Arrow.FarAbove)) { EnemyArrows = false },
        new(35, UntilFirstSoldierBought),
        new(36, OnFirstSoldierUpgradeTap),
        new(37, AtOnce) { Does = () => mainMenu?.OnSingleSoldierButtonClick(0) },
        new(38, AtOnce),
        new(39, OnTap(() => ToggleAt(SoldierWindow?.soldierMultiUpgrade, 2), Arrow.Below, "soldier max toggle")),
        new(40, OnTap(() => SoldierWindow?.upgradeButton?.Entity, Arrow.Below, "soldier upgrade button")) { Checkpoint = true },
        new(41, OnTap(() => SoldierWindow?.SoldierExitButton?.Entity, Arrow.Below, "soldier window exit button")) { Does = OpenSoldierWindow },

        // The last message; then the overlay goes and the camera is free.
        new(42, OnTap(() => tutorialButtonNext, Arrow.Below)) { Locks = true, Message = 5, MessageClearOfRow = true },
        new(43, AtOnce) { Does = PutAllAway, EnemyArrows = false, Checkpoint = true },
    ];
}
