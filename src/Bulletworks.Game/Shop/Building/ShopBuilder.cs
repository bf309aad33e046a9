/*
 * Assembles the shop inside the main scene and wires it to the menu, the currencies and the wave
 * parts. Build makes the window and its ShopWindow component first, because the counters need a
 * reference to it, then adds a card for each entry of ShopLayout.Groups, and last the slider that
 * is given the finished row of cards. The remaining methods supply pieces of this: the drop
 * models, the top panel's button, a currency counter and the two templates.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves.Building;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Shop.Building;

internal static partial class ShopBuilder
{
    /// <summary>
    /// The card's size is also that of the viewport and its content, so exactly one card fills the
    /// view.
    /// </summary>
    private const float ShopCardWidth = 1000f;
    private const float ShopCardHeight = 1400f;
    /// <summary>
    /// Used both to place the cards and as the slider's spacing; the two must agree. Card i starts
    /// at i * (1000 + 40), so the third one begins at 2080.
    /// </summary>
    private const float ShopCardGap = 40f;

    /// <summary>
    /// The shop: the top panel's shop button (with its "new" badge), the window with its two counters, the
    /// category buttons and the sliding category cards, each group with its timer and slots; the shop's back
    /// rule; and the battlefield drops' models and collection point.
    /// </summary>
    public static void Build(MainSceneContext ctx, WaveParts waves)
    {
        BuildDrops(ctx, waves.Rewards);
        var menu = ctx.MainMenu;
        var (holder, _, panel) = Window(ctx.Windows, "ShopWindow", new Vector2(1040f, 1820f));
        var p = panel.Entity;
        Title(p, "SHOP");
        var close = PillButton(p, "Close", "X", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(96f, 96f), UiPalette.ButtonSecondary);
        // The same handler serves the back rule below, so closing by button and by going back take
        // one path.
        close.OnClick.Add(menu.OnBackFromShopButtonClick);

        // Attached before its counters, group slots and slider exist, so code that runs on
        // attaching finds those still unset.
        var shop = holder.AddComponent(new ShopWindow
        {
            mainMenu = menu,
            currencies = ctx.Currencies,
            settings = ctx.Settings,
            rewards = waves.Rewards,
            enemies = waves.Enemies,
            shopPacks = ctx.Content.Table("shop_packs"),
            shopButton = BuildShopButton(ctx),
        });
        shop.shopCurrencyPanel = Counter(ctx, p, shop, "MainCounter", "gold", new Vector2(-250f, -150f), new Vector2(440f, 96f), UiPalette.Gold);
        shop.tokenCurrencyPanel = Counter(ctx, p, shop, "TokenCounter", "token", new Vector2(300f, -150f), new Vector2(300f, 96f), UiPalette.Token);

        var buttons = UiBuild.Rect(p, "Categories", new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(1000f, 84f));
        buttons.AddComponent(new HorizontalLayoutGroup { Spacing = 12f, ChildAlignment = TextAnchor.MiddleCenter });
        var viewport = UiBuild.Rect(p, "Viewport", new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(ShopCardWidth, ShopCardHeight));
        // Clips the neighbouring cards, which lie beside the visible one and would otherwise be
        // drawn across the screen.
        viewport.AddComponent<RectMask>();
        var content = UiBuild.Rect(viewport, "Content", new Vector2(0.5f), Vector2.Zero, new Vector2(ShopCardWidth, ShopCardHeight));
        for (var i = 0; i < ShopLayout.Groups.Count; i++)
        {
            // The position in ShopLayout.Groups decides both the card's place in the row and its
            // index in shopGroupSlots, so the two stay in step.
            shop.shopGroupSlots.Add(BuildShopGroup(ctx, content, ShopLayout.Groups[i], i));
        }

        shop.shopslider = content.AddComponent(new ShopSlider
        {
            ShopContent = content,
            ButtonsContent = buttons,
            buttonTemplate = CategoryButtonTemplate(),
            spacing = ShopCardGap,
        });

        menu.shopWindow = shop;
        // The condition is a callback, so it tests whether the shop is open when the rule is
        // evaluated, not while the scene is built.
        menu.AddBackRule(8, () => shop.IsOpen, menu.OnBackFromShopButtonClick);
    }

    /// <summary>The battlefield drops: their models, and the point between the road and the sandbags where they come to rest.</summary>
    private static void BuildDrops(MainSceneContext ctx, Rewards.Rewards drawer)
    {
        var rewards = ctx.Content.Table("rewards").data;
        var boosts = ctx.Content.Table("boosts");
        var rarities = rewards.Select(r => r["rarity"].ToText());
        // A target with a row in the boosts table is left out, and any other target counts as a
        // currency. Gold and token are appended so that they are present even when no reward names
        // them. Repeats are not removed, here or in the rarities.
        var currencies = rewards.Select(r => r["reward_target"].ToText()).Where(t => boosts.GetRow(t) == null).Append("gold").Append("token");
        DropTemplates.Register(ctx.Scene.World.Host.Resources, rarities, currencies);
        var point = ctx.Scene.CreateEntity("RewardDropPosition", ctx.World);
        point.Transform.Position = new Vector3(ArenaLayout.DefenceLineX - 3.2f, 0.05f, 0f);
        // The same Rewards object is given to the ShopWindow in Build.
        drawer.rewardDropPosition = point;
    }

    /// <summary>The top panel's shop button: a "new" badge while a group of the shop is due.</summary>
    private static StateComponent BuildShopButton(MainSceneContext ctx)
    {
        var bar = ctx.TopPanel.Entity;
        var button = UiBuild.Button(bar, "ShopButton", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(250f, 96f), UiPalette.Button, "SHOP", 46f, UiPalette.TextDark, 48f);
        button.OnClick.Add(() => ctx.MainMenu.OnShopButtonClick(0));
        var badge = UiBuild.Panel(button.Entity, "New", new Vector2(1f, 1f), new Vector2(14f, 18f), new Vector2(92f, 48f), UiPalette.Negative, 24f);
        // The badge overlaps the button's corner; without this it would catch clicks meant for the
        // button.
        badge.RaycastTarget = false;
        UiBuild.Caption(badge.Entity, "NEW", 30f, UiPalette.Text);
        badge.Entity.SetActive(false);
        ctx.TopPanel.shopButton = button.Entity;
        var state = button.Entity.AddComponent<StateComponent>();
        // Ties the hidden badge to the state's id, so the badge is switched through the returned
        // component, which Build stores as the window's shopButton. The top panel keeps the
        // button's entity instead.
        state.states.Add(new StateData { stateId = ShopWindow.NewState, children = [badge.Entity] });
        return state;
    }

    /// <summary>
    /// The currency name serves as both the icon's file name and the key of the counter, so it
    /// needs a picture under Icons/Rewards.
    /// </summary>
    private static ShopCurrency Counter(MainSceneContext ctx, Entity panel, ShopWindow shop, string name, string currency, Vector2 position, Vector2 size, Color colour)
    {
        var holder = UiBuild.Rect(panel, name, new Vector2(0.5f, 1f), position, size);
        var view = UiBuild.Panel(holder, "View", new Vector2(0.5f), Vector2.Zero, size, UiPalette.Track, size.Y / 2f).Entity;
        var icon = UiBuild.Icon(view, "Icon", "Icons/Rewards/" + currency, new Vector2(0f, 0.5f), new Vector2(10f, 0f), size.Y - 20f);
        // Starts after the icon: at a height of 96 the text begins at 102, and a 440 wide counter
        // leaves it 440 - 96 - 20 = 324, ending 14 short of the right edge.
        var text = UiBuild.Line(view, "Amount", "0", new Vector2(0f, 0.5f), new Vector2(size.Y + 6f, 0f), new Vector2(size.X - size.Y - 20f, size.Y - 12f), 56f, colour, TextAnchor.MiddleLeft);
        return holder.AddComponent(new ShopCurrency
        {
            currencyIcon = icon,
            currencyText = text,
            view = view,
            alwaysVisible = true,
            currentCurrency = currency,
            currencies = ctx.Currencies,
            floatingTextTemplate = ShopFloatingTextTemplate(),
            floatingParent = panel,
            shop = shop,
        });
    }

    private static EntityTemplate CategoryButtonTemplate() => new("CategoryButton", root =>
    {
        // Five buttons of 188 with gaps of 12 take 988 of the category row's 1000 units; a sixth
        // group would need narrower ones.
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(188f, 80f));
        var image = root.AddComponent(new Image { Color = UiPalette.PanelLight, Type = ImageType.Sliced, CornerRadius = 40f });
        root.AddComponent(new Button { TargetGraphic = image });
        UiBuild.Caption(root, string.Empty, 34f, ShopSlider.IdleColour).Wrap = false;
    });

    /// <summary>
    /// Both counters use this template, so the gold icon and colour are the starting look for
    /// tokens as well. The icon's 80, a gap of 10 and the text's 230 fill the 320 of the root.
    /// </summary>
    private static EntityTemplate ShopFloatingTextTemplate() => new("ShopFloatingText", root =>
    {
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(320f, 90f));
        UiBuild.Icon(root, "Icon", "Icons/Rewards/gold", new Vector2(0f, 0.5f), Vector2.Zero, 80f);
        var label = UiBuild.Line(root, "Text", string.Empty, new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(230f, 80f), 58f, UiPalette.Gold, TextAnchor.MiddleLeft);
        label.OutlineColor = Color.FromHex("#3A2A10");
        label.OutlineWidth = 4f;
        root.AddComponent<ShopFloatingText>();
    });
}
