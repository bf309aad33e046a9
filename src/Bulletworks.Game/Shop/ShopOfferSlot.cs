using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>
/// The offer: any reward row, sold at most once per draw of the offer group. It dresses as cash, as tokens, as a
/// boost (with the boost's picture and name) or as anything else (a weapon's parts, bullets). Once bought it shows
/// "OWNED" and cannot be pushed until the offer group draws again. An offer of tokens is bought with videos only.
/// </summary>
public sealed class ShopOfferSlot : ShopRewardSlot
{
    public const string OwnedText = "OWNED";

    public Label? nameText;
    public Label? amountText;

    /// <summary>The looks, each carrying its own button that pushes the slot.</summary>
    public Entity? goldView;
    public Entity? tokenView;
    public Entity? defaultView;

    /// <summary>The picture inside the default look.</summary>
    public Image? defaultImage;

    /// <summary>The boost look: its picture is the boost's icon.</summary>
    public Image? boostView;

    /// <summary>The boost table (names) and the weapon table (names, the bullets weapons fire); set in the scene.</summary>
    public ContentDataTable? boostsTable;

    public ContentDataTable? weaponsTable;

    private readonly List<Button> boundViews = [];

    // The price's place while the offer is for sale, kept while it reads "OWNED" across the button.
    private (Vector2 Min, Vector2 Max, Vector2 Position, Vector2 Size, TextAnchor Alignment)? priceLayout;

    /// <summary>Whether the slot shows the owned offer.</summary>
    public bool IsOwned { get; private set; }

    protected override void ShowRow(ContentRow row)
    {
        amountText?.Text = AmountText(row);
        var target = row["reward_target"];
        var text = target.Kind == ContentKind.Text ? target.ToText() : string.Empty;
        switch (text)
        {
            case "gold":
                ShowView(goldView);
                nameText?.Text = "GOLD";
                break;
            case "token":
                ShowView(tokenView);
                nameText?.Text = "TOKENS";
                break;
            default:
                DressOther(text);
                break;
        }
    }

    /// <summary>Owned while the current offer is bought; otherwise for sale, every look's button pushing the slot once.</summary>
    public override void SetupPrice(string spot, int price)
    {
        if (shop?.offerBought ?? false)
        {
            this.spot = spot;
            this.price = price;
            Owned();
            return;
        }

        IsOwned = false;
        PriceBesideMarks();
        base.SetupPrice(spot, price);
        foreach (var view in new[] { goldView, tokenView, defaultView })
        {
            if (view?.GetComponent<Button>() is { } button && !boundViews.Contains(button))
            {
                button.OnClick.Add(OnBtnPushed);
                boundViews.Add(button);
            }
        }
    }

    public override void OnBtnPushed()
    {
        if (!IsOwned)
        {
            base.OnBtnPushed();
        }
    }

    public override void PurchaseComplete()
    {
        if (rewardData == null || IsOwned)
        {
            return;
        }

        base.PurchaseComplete();
        shop?.offerBought = true;
        Owned();
    }

    /// <summary>An offer of tokens is never paid with tokens: only videos buy it, and without them it says so.</summary>
    public override bool VideoOnly => rewardData?["reward_target"].ToText() == "token";

    protected override ShopCurrency? Counter =>
        rewardData?["reward_target"].ToText() == "token" ? shop?.tokenCurrencyPanel : shop?.shopCurrencyPanel;

    protected override void ClearLook()
    {
        base.ClearLook();
        nameText?.Text = string.Empty;
        amountText?.Text = string.Empty;
        ShowView(null);
    }

    // Not listening, no marks, "OWNED", no button that pushes.
    private void Owned()
    {
        IsOwned = true;
        Unregister();
        adImage?.SetActive(false);
        tokenImage?.SetActive(false);
        priceText?.Text = OwnedText;
        PriceAcrossButton();
        buyButton?.Interactable = false;
        foreach (var button in boundViews)
        {
            button.OnClick.Remove(OnBtnPushed);
        }

        boundViews.Clear();
    }

    // With the token mark hidden the word stands alone: across the whole button and in its middle, not beside
    // the empty place of the mark; the price's own place and alignment come back once the offer is for sale.
    private void PriceAcrossButton()
    {
        if (priceText == null)
        {
            return;
        }

        var rect = priceText.RectTransform;
        priceLayout ??= (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta, priceText.Alignment);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        priceText.Alignment = TextAnchor.MiddleCenter;
    }

    private void PriceBesideMarks()
    {
        if (priceText == null || priceLayout is not { } layout)
        {
            return;
        }

        var rect = priceText.RectTransform;
        rect.AnchorMin = layout.Min;
        rect.AnchorMax = layout.Max;
        rect.AnchoredPosition = layout.Position;
        rect.SizeDelta = layout.Size;
        priceText.Alignment = layout.Alignment;
        priceLayout = null;
    }

    private void DressOther(string target)
    {
        if ((boostsTable ?? shop?.rewards?.boosts?.boostsTable)?.GetRow(target) is { } boost)
        {
            ShowView(boostView?.Entity);
            nameText?.Text = boost["name"].ToText().ToUpperInvariant();
            boostView?.Sprite = Rewards.DropBoostReward.IconPrefix + target;
            return;
        }

        ShowView(defaultView);
        var weapons = weaponsTable?.data ?? [];
        var weapon = weaponsTable?.GetRow(target);
        nameText?.Text = (weapon != null ? weapon["weapon_name"].ToText() : target.Replace('_', ' ')).ToUpperInvariant();
        var fired = weapons.CNTWhere("bullet", target).Count > 0;
        defaultImage?.Sprite = (fired ? ShopBulletSlot.BulletIconPrefix : Rewards.DropBoostReward.IconPrefix) + target;
    }

    private void ShowView(Entity? shown)
    {
        foreach (var view in new[] { goldView, tokenView, defaultView, boostView?.Entity })
        {
            view?.SetActive(view == shown);
        }
    }
}
