using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// A short explanation of a term the player meets on screen ("DPM", "BOSS IN 9", a part's "2/10"): it shows in
/// the canvas's tip bubble while the pointer rests on the term or presses it (press and hold), and goes when the
/// pointer leaves it. The term's entity needs a graphic that catches the pointer. The text is read when the tip
/// shows, so it can follow the figure it explains.
/// </summary>
public sealed class HoldTip : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
{
    /// <summary>The explanation, when it does not change.</summary>
    public string text = string.Empty;

    /// <summary>The explanation as it is now; read each time the tip shows, in place of <see cref="text"/>.</summary>
    public Func<string>? textSource;

    /// <summary>Where the explanation shows; set by the builder.</summary>
    public TipBubble? bubble;

    /// <summary>The explanation the tip would show now.</summary>
    public string Text => textSource?.Invoke() ?? text;

    /// <summary>Whether the bubble shows this tip now.</summary>
    public bool IsShowing => bubble is { IsShown: true } b && ReferenceEquals(b.owner, this);

    public void OnPointerEnter(PointerEventData eventData) => Show();

    public void OnPointerDown(PointerEventData eventData) => Show();

    public void OnPointerExit(PointerEventData eventData) => Hide();

    public void Show()
    {
        var said = Text;
        if (bubble != null && said.Length > 0 && GetComponent<RectTransform>() is { } near)
        {
            bubble.Show(this, said, near);
        }
    }

    public void Hide() => bubble?.Hide(this);

    protected override void OnDisable() => Hide();
}
