using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shop;

/// <summary>
/// The category scroller across the top of the shop: one button per category card of <see cref="ShopContent"/>
/// (titled with the card's title, its first child's first child), a click slides the content to that card,
/// and exactly one button is green: the last card whose midpoint with the one before the content has passed,
/// or the first. Sits on the content's own entity, whose direct children are the categories.
/// </summary>
public sealed class ShopSlider : Component
{
    public const float ScrollSeconds = 0.8f;

    public static readonly Color ActiveColour = Color.FromHex("#52D273");
    public static readonly Color IdleColour = Color.White;

    /// <summary>The moving content holding the category cards.</summary>
    public Entity? ShopContent;

    /// <summary>The parent of the category buttons.</summary>
    public Entity? ButtonsContent;

    public EntityTemplate? buttonTemplate;

    public Ease scrollEase = Ease.OutCubic;

    /// <summary>The horizontal gap between two category cards.</summary>
    public float spacing;

    public readonly List<Entity> shopCategories = [];

    /// <summary>Per category, the content's x position that shows it.</summary>
    public float[] xposition = [];

    /// <summary>Kept for the template; not used.</summary>
    public int lastPosition;

    private readonly List<Label> buttonLabels = [];
    private float checkedX = float.NaN;
    private Tweener? scrolling;
    private bool setUp;

    /// <summary>The category buttons' labels, in category order.</summary>
    public IReadOnlyList<Label> ButtonLabels => buttonLabels;

    public void ScrollToCard(int cart)
    {
        EnsureSetUp();
        if (cart >= 0 && cart < xposition.Length)
        {
            ScrollToPosition(xposition[cart]);
        }
    }

    public void ScrollToPosition(float xPosition)
    {
        if (ShopContent == null)
        {
            return;
        }

        var t = ShopContent.Transform;
        scrolling?.Kill();
        scrolling = t.DOLocalMove(new Vector3(xPosition, t.LocalPosition.Y, 0f), ScrollSeconds).SetEase(scrollEase);
    }

    /// <summary>Turns the button of the category in view green and every other white.</summary>
    public void Check()
    {
        if (ShopContent == null)
        {
            return;
        }

        var x = ShopContent.Transform.LocalPosition.X;
        var found = false;
        for (var i = Math.Min(xposition.Length, buttonLabels.Count) - 1; i >= 0; i--)
        {
            bool green;
            if (found)
            {
                green = false;
            }
            else if (i == 0)
            {
                green = true;
            }
            else
            {
                green = xposition[i] + ((xposition[i - 1] - xposition[i]) * 0.5f) >= x;
            }

            found |= green;
            buttonLabels[i].Color = green ? ActiveColour : IdleColour;
        }
    }

    public void SetupCategoriesList()
    {
        shopCategories.Clear();
        shopCategories.AddRange((ShopContent ?? Entity).Children);
        CreateScrollerButtons();
    }

    /// <summary>x of card i: minus the widths of the cards before it and their gaps.</summary>
    public void FindCenter()
    {
        xposition = new float[shopCategories.Count];
        var x = 0f;
        for (var i = 0; i < shopCategories.Count; i++)
        {
            xposition[i] = x;
            x -= (shopCategories[i].GetComponent<RectTransform>()?.Width ?? 0f) + spacing;
        }
    }

    public void CreateScrollerButtons()
    {
        buttonLabels.Clear();
        if (buttonTemplate == null || ButtonsContent == null)
        {
            return;
        }

        for (var i = 0; i < shopCategories.Count; i++)
        {
            var index = i;
            var button = Spawn(buttonTemplate, ButtonsContent);
            var label = button.GetComponentInChildren<Label>(true);
            if (label != null)
            {
                label.Text = Title(shopCategories[i]);
                label.Color = i == 0 ? ActiveColour : IdleColour;
                buttonLabels.Add(label);
            }

            button.GetComponent<Button>()?.OnClick.Add(() => ScrollToPosition(index < xposition.Length ? xposition[index] : 0f));
        }
    }

    protected override void Start() => EnsureSetUp();

    // Bound to the content's movement: the highlight follows the content wherever it slides.
    protected override void LateUpdate()
    {
        var x = ShopContent?.Transform.LocalPosition.X ?? 0f;
        if (x != checkedX)
        {
            checkedX = x;
            Check();
        }
    }

    // Once: the categories, their buttons and positions (a scroll asked before the first frame sets them up too).
    private void EnsureSetUp()
    {
        if (setUp)
        {
            return;
        }

        setUp = true;
        SetupCategoriesList();
        FindCenter();
    }

    private static string Title(Entity card) =>
        card.Children.Count > 0 && card.Children[0].Children.Count > 0 && card.Children[0].Children[0].GetComponent<Label>() is { } title
            ? title.Text
            : card.Name;
}
