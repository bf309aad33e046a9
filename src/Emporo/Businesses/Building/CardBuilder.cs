using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;
using Emporo.Upgrades;

namespace Emporo.Businesses.Building;

public static class CardBuilder
{
    internal const float CardsTop = 890f;
    internal const float CardHeight = 300f;
    internal const float CardSpacing = 310f;

    /// <summary>The card of one business: name, units, the turn bar that collects, the buy button, its manager and its boost.</summary>
    internal static void Build(Entity canvas, int index, BusinessSetup setup)
    {
        var p = setup.Profile;
        var card = Ui.Panel(canvas, "Business" + (index + 1), new Vector2(16, -CardsTop - (index * CardSpacing)), new Vector2(1048, CardHeight), Ui.Card, 28f).Entity;
        var icon = Ui.Icon(card, "Icon", p.Icon, new Vector2(16, -16), 110);
        var owned = Ui.Text(card, "Owned", "x0", new Vector2(16, -132), new Vector2(110, 40), 32f, Ui.CardInk, TextAnchor.MiddleCenter, bold: true);
        Ui.Text(card, "Name", p.Name, new Vector2(140, -12), new Vector2(560, 56), 40f, Ui.CardInk, bold: true);
        var speed = Ui.Text(card, "Speed", "", new Vector2(712, -14), new Vector2(320, 30), 24f, Ui.Muted, TextAnchor.MiddleRight);
        var collectMulti = Ui.Text(card, "CollectMulti", "", new Vector2(712, -44), new Vector2(320, 30), 24f, Ui.Muted, TextAnchor.MiddleRight);

        var (collect, collectCaption) = Ui.Button(card, "Collect", "", new Vector2(140, -78), new Vector2(560, 88), Ui.Track, 34f);
        var timer = Ui.Bar(collect.Entity, "Timer", Vector2.Zero, new Vector2(560, 88), Ui.Track, Ui.Collect);
        timer.Entity.Parent!.GetComponent<Image>()!.RaycastTarget = false;
        collectCaption.Entity.SetSiblingIndex(int.MaxValue);
        collectCaption.Color = Ui.CardInk;
        collect.Entity.AddComponent(new CaptionTint { Button = collect, Caption = collectCaption, Usable = Ui.CardInk, Unusable = Ui.Muted });
        var (buy, buyCaption) = Ui.Button(card, "Buy", "", new Vector2(712, -78), new Vector2(320, 88), Ui.Buy, 36f);
        collect.Interactable = false;
        buy.Interactable = false;

        var coin = Ui.Icon(card, "Coin", p.Collect_Currency?.Icon, new Vector2(640, -90), 56);
        coin.Color = coin.Color with { A = 0 };
        var animator = card.AddComponent(new Animator { DefaultState = "Idle" });
        animator.AddState("Idle");
        foreach (var name in Enum.GetNames<BusinessProfile.CoinAnims>())
        {
            animator.AddParameter(name, AnimatorParameterType.Trigger);
            animator.AddState(name, 0.6f, loop: false).AddTransition("Idle").AfterExitTime();
            animator.AddAnyStateTransition(name).WhenTrigger(name);
        }

        var business = card.AddComponent(new BusinessModule
        {
            Business_Profile = p,
            PurchaseButton = buy,
            CollectButton = collect,
            TimerSlider = timer,
            PurchaseText = buyCaption,
            CollectText = collectCaption,
            TotalBusinessOwnedText = owned,
            Speed_MultiplierText = speed,
            Collect_MultiplierText = collectMulti,
            BusinessImageHolder = icon,
        });
        card.AddComponent(new ModuleFX { AnimationController = animator, CoinIcon_Root = coin });
        var model = card.AddComponent(new ModuleModel { BuildingModels = WorldBuilder.BuildBuilding(card.Scene, index, setup, business) });
        foreach (var e in new[] { business.OnLoad, business.OnPurchase, business.OnUpgrade, business.OnSetup })
        {
            e.Add(model.SetBuildToShow);
        }

        BuildManager(card, setup.Manager);
        BuildBoost(card, setup.Boost);
        card.Find("ManagerLocked")!.SetSiblingIndex(int.MaxValue);
    }

    private static void BuildManager(Entity card, UpgradeProfile profile)
    {
        var (hire, hireCaption) = Ui.Button(card, "Manager", profile.PurchaseButton_Purchase_Phrase, new Vector2(16, -180), new Vector2(300, 60), Ui.Upgrade, 30f);
        var cost = Ui.Text(card, "ManagerCost", "", new Vector2(326, -180), new Vector2(200, 60), 28f, Ui.CardInk);
        var levelRoot = UiBuilder.Rect(card, "ManagerLevel", Ui.TopLeft, new Vector2(16, -250), new Vector2(1016, 56)).Entity;
        Ui.Text(levelRoot, "LevelTag", "LV", new Vector2(0, 0), new Vector2(40, 56), 22f, Ui.Muted, bold: true);
        var level = Ui.Text(levelRoot, "Level", "1", new Vector2(38, 0), new Vector2(56, 56), 32f, Ui.CardInk, TextAnchor.MiddleLeft, bold: true);
        var (step, stepCaption) = Ui.Button(levelRoot, "Step", "", new Vector2(100, 0), new Vector2(300, 56), Ui.Upgrade, 28f);
        var progress = Ui.Text(levelRoot, "Progress", "", new Vector2(412, 0), new Vector2(420, 56), 26f, Ui.Muted);
        // Until the business is bought one lock covers the manager's row, its level row and the boost beside it
        // (the boost's own lock is clear, under this one); the card moves it above the boost once that is built.
        var locked = Ui.Panel(card, "ManagerLocked", new Vector2(10, -174), new Vector2(1028, 132), Ui.Locked, 18f);
        Ui.Text(locked.Entity, "Why", "BUY THE BUSINESS TO HIRE ITS MANAGER AND BOOST", new Vector2(16, 0), new Vector2(996, 132), 30f, Ui.Muted, TextAnchor.MiddleCenter, bold: true);
        hire.Entity.AddComponent(new UpgradeModule
        {
            Upgrade_Profile = profile,
            UpgradePurchaseButton = hire,
            UpgradePurchaseButtonText = hireCaption,
            UpgradeCostText = cost,
            UpgradeLevelText = level,
            UpgradeLevelRoot = levelRoot,
            UpgradeUpgradeButton = step,
            UpgradeUpgradeButtonText = stepCaption,
            UpgradeUpgradeProgressText = progress,
            LockedImage = locked,
        });
    }

    private static void BuildBoost(Entity card, UpgradeProfile profile)
    {
        var (buy, caption) = Ui.Button(card, "Boost", profile.PurchaseButton_Purchase_Phrase, new Vector2(548, -180), new Vector2(290, 60), Ui.Upgrade, 30f);
        var cost = Ui.Text(card, "BoostCost", "", new Vector2(846, -180), new Vector2(190, 60), 28f, Ui.CardInk);
        var locked = Ui.Panel(card, "BoostLocked", new Vector2(542, -174), new Vector2(496, 72), Ui.Locked with { A = 0f }, 18f);
        buy.Entity.AddComponent(new UpgradeModule
        {
            Upgrade_Profile = profile,
            UpgradePurchaseButton = buy,
            UpgradePurchaseButtonText = caption,
            UpgradeCostText = cost,
            LockedImage = locked,
        });
    }
}
