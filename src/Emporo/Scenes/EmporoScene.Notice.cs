/*
 * Builds the reward banner and hands its parts to a RewardNotice, which reads the RewardManager
 * and fills in the texts.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Core;
using Emporo.Presentation;

namespace Emporo.Scenes;

public static partial class EmporoScene
{
    /// <summary>The reward banner over the street, hidden until a reward is given.</summary>
    private static void BuildNotice(Entity canvas, RewardManager rewards)
    {
        // The component lives on an empty holder beside the panel, so switching the panel off does
        // not switch off the component too.
        var holder = UiBuilder.Rect(canvas, "Notice", Ui.TopLeft, Vector2.Zero, Vector2.Zero).Entity;
        var notice = holder.AddComponent(new RewardNotice { Rewards = rewards });
        // The whole panel is a button, so a press anywhere on it dismisses the banner.
        var (panel, caption) = Ui.Button(canvas, "NoticePanel", "", new Vector2(60, -420), new Vector2(960, 220), Ui.Card, 30f);
        caption.Entity.SetActive(false);
        notice.Panel = panel.Entity;
        notice.Dismiss = panel;
        notice.Title = Ui.Text(panel.Entity, "Title", "", new Vector2(24, -16), new Vector2(912, 64), 46f, Ui.CardInk, TextAnchor.MiddleCenter, bold: true);
        var message = Ui.Text(panel.Entity, "Message", "", new Vector2(24, -84), new Vector2(912, 120), 32f, Ui.CardInk, TextAnchor.MiddleCenter);
        message.Wrap = true;
        message.AutoSize = true;
        notice.Message = message;
    }
}
