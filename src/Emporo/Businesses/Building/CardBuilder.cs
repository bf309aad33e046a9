/*
 * Builds one business's card on the canvas and wires it to the components that run it. The widgets
 * are made first, because BusinessModule is handed references to them and from then on sets their
 * texts, fill and pressable state itself. The animator's states carry the names that
 * BusinessModule passes on when it plays an effect. The building models in the world come last:
 * they need the finished BusinessModule, whose events then tell ModuleModel when to choose a
 * model.
 */
using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Businesses.Building;

public static class CardBuilder
{
    internal const float CardsTop = 890f;
    internal const float CardHeight = 300f;
    /// <summary>
    /// Ten units more than CardHeight, which is the gap between two cards; at less than CardHeight
    /// they would overlap.
    /// </summary>
    internal const float CardSpacing = 310f;

    /// <summary>The card of one business: name, units, the turn bar that collects and the buy button (its manager and boost are the upgrades' part).</summary>
    internal static Entity Build(Entity canvas, int index, BusinessProfile p, Color colour, BuyAmount buyAmount)
    {
        // Y goes down as it gets more negative: index 2 gives Business3 at -890 - 620 = -1510.
        var card = Ui.Panel(canvas, "Business" + (index + 1), new Vector2(16, -CardsTop - (index * CardSpacing)), new Vector2(1048, CardHeight), Ui.Card, 28f).Entity;
        var icon = Ui.Icon(card, "Icon", p.Icon, new Vector2(16, -16), 110);
        var owned = Ui.Text(card, "Owned", "x0", new Vector2(16, -132), new Vector2(110, 40), 32f, Ui.CardInk, TextAnchor.MiddleCenter, bold: true);
        Ui.Text(card, "Name", p.Name, new Vector2(140, -12), new Vector2(560, 56), 40f, Ui.CardInk, bold: true);
        var speed = Ui.Text(card, "Speed", "", new Vector2(712, -10), new Vector2(156, 56), 30f, Ui.CardInk, TextAnchor.MiddleRight, bold: true);
        var collectMulti = Ui.Text(card, "CollectMulti", "", new Vector2(876, -10), new Vector2(156, 56), 30f, Ui.CardInk, TextAnchor.MiddleRight, bold: true);

        var (collect, collectCaption) = Ui.Button(card, "Collect", "", new Vector2(140, -70), new Vector2(560, 76), Ui.Track, 34f);
        var timer = Ui.Bar(collect.Entity, "Timer", Vector2.Zero, new Vector2(560, 76), Ui.Track, Ui.Collect);
        // The bar covers the collect button, so its parent's image is kept out of hit tests and
        // the press reaches the button.
        timer.Entity.Parent!.GetComponent<Image>()!.RaycastTarget = false;
        // The bar was added after the caption and would be drawn over it; moving the caption to
        // the end keeps it on top.
        collectCaption.Entity.SetSiblingIndex(int.MaxValue);
        collectCaption.Color = Ui.CardInk;
        var tint = collect.Entity.AddComponent(new CaptionTint { Button = collect, Caption = collectCaption, Usable = Ui.CardInk, Unusable = Ui.Muted });
        var (buy, buyCaption) = Ui.Button(card, "Buy", "", new Vector2(712, -70), new Vector2(320, 76), Ui.Buy, 36f);
        var milestone = Ui.Text(card, "Milestone", "", new Vector2(140, -146), new Vector2(560, 34), 28f, Ui.Muted, bold: true);
        var gain = Ui.Text(card, "Gain", "", new Vector2(712, -146), new Vector2(320, 34), 28f, Ui.Buy, TextAnchor.MiddleCenter, bold: true);
        // Both stay unpressable until the business has loaded and BusinessModule.Update allows a
        // press.
        collect.Interactable = false;
        buy.Interactable = false;

        var coin = Ui.Icon(card, "Coin", p.Collect_Currency?.Icon, new Vector2(640, -80), 56);
        coin.Color = coin.Color with { A = 0 };
        var animator = card.AddComponent(new Animator { DefaultState = "Idle" });
        animator.AddState("Idle");
        // Each name is both trigger and state, so a value added to CoinAnims gets its own here;
        // the state runs 0.6 seconds, then returns to Idle.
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
            BuyAmounts = buyAmount,
            GainText = gain,
            MilestoneText = milestone,
        });
        card.AddComponent(new ModuleFX { AnimationController = animator, CoinIcon_Root = coin });

        // An owned business's bar (working, or collecting by itself) says what it earns in dark ink on the orange fill.
        tint.Readable = () => business.IsOwned;
        var model = card.AddComponent(new ModuleModel { BuildingModels = WorldBuilder.BuildBuilding(card.Scene, index, colour, business) });
        // Ownership and the unit count have already changed when OnPurchase and OnUpgrade fire, so
        // the model is chosen from the new values.
        foreach (var e in new[] { business.OnLoad, business.OnPurchase, business.OnUpgrade, business.OnSetup })
        {
            e.Add(model.SetBuildToShow);
        }

        return card;
    }
}
