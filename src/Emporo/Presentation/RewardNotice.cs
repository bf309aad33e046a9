using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Core;
using Emporo.Profile;

namespace Emporo.Presentation;

/// <summary>
/// A banner that shows each reward as it is given (the welcome back, the daily and hourly rewards, a
/// level-up) for a few seconds, or until tapped. A fuller reward window can take its place.
/// </summary>
public sealed class RewardNotice : Component
{
    public const float ShowSeconds = 6f;

    public RewardManager? Rewards;
    public Entity? Panel;
    public Label? Title;
    public Label? Message;
    public Button? Dismiss;

    private float left;

    protected override void Start()
    {
        Rewards?.RewardShown.Add(Show);
        Dismiss?.OnClick.Add(Hide);
        Panel?.SetActive(false);
    }

    protected override void OnDestroy() => Rewards?.RewardShown.Remove(Show);

    public void Show(Reward reward)
    {
        if (Panel == null || Rewards == null)
        {
            return;
        }

        if (Title != null)
        {
            Title.Text = reward.RewardTitle;
        }

        if (Message != null)
        {
            Message.Text = reward.IsMessageItem ? reward.RewardMessage : Rewards.ShownValue;
        }

        Panel.SetActive(true);
        left = ShowSeconds;
    }

    public void Hide()
    {
        left = 0;
        Panel?.SetActive(false);
    }

    protected override void Update()
    {
        if (left > 0 && (left -= Time.UnscaledDeltaTime) <= 0)
        {
            Hide();
        }
    }
}
