using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Scenes;

internal static partial class UiBuild
{
    /// <summary>
    /// A paged view of <paramref name="pageSize"/> hanging <paramref name="top"/> below the top of
    /// <paramref name="parent"/>, with round previous and next buttons <paramref name="arrowX"/> to either side of
    /// its middle. Pages go under the returned content.
    /// </summary>
    public static (PagedScrollView Scroller, Entity Content) PagedView(Entity parent, float top, Vector2 pageSize, float arrowX, float arrowSize)
    {
        var view = Rect(parent, "Pages", new Vector2(0.5f, 1f), new Vector2(0f, -top), pageSize);
        view.AddComponent<RectMask>();
        var content = Rect(view, "Content", new Vector2(0f, 0.5f), Vector2.Zero, pageSize);
        var scroller = view.AddComponent(new PagedScrollView { Content = content.GetComponent<RectTransform>() });
        var arrowY = -top - ((pageSize.Y - arrowSize) * 0.5f);
        var previous = Button(parent, "PreviousPage", new Vector2(0.5f, 1f), new Vector2(-arrowX, arrowY), new Vector2(arrowSize), UiPalette.ButtonSecondary, "←", arrowSize * 0.47f, UiPalette.Text, arrowSize * 0.5f);
        previous.OnClick.Add(() => scroller.PreviousPage());
        var next = Button(parent, "NextPage", new Vector2(0.5f, 1f), new Vector2(arrowX, arrowY), new Vector2(arrowSize), UiPalette.ButtonSecondary, "→", arrowSize * 0.47f, UiPalette.Text, arrowSize * 0.5f);
        next.OnClick.Add(() => scroller.NextPage());
        return (scroller, content);
    }
}
