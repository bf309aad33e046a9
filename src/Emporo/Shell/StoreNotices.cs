using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Storage;
using Emporo.Rewards;

namespace Emporo.Shell;

/// <summary>
/// Tells the player in the window what happened to the progress file: at start, when the file was damaged or
/// missing and a backup (or nothing) loaded in its place; in play, when a save could not be written. Each shows
/// once in the reward pop-up as a message (the terminal hears of it too, from the session).
/// </summary>
public sealed class StoreNotices : Component
{
    /// <summary>The pop-up that shows the message; set by the builder.</summary>
    public RewardManager? Rewards;

    /// <summary>The entry of <see cref="RewardManager.MessageItems"/> the message is written into; set by the builder.</summary>
    public int MessageID = -1;

    private FileKeyValueStore? store;

    /// <summary>The last message shown, for tests and tools.</summary>
    public string? Shown { get; private set; }

    protected override void Start()
    {
        store = Host.Storage as FileKeyValueStore;
        if (store == null)
        {
            return;
        }

        if (store.LoadNoticeForPlayer is { } notice)
        {
            Show(notice);
        }

        store.WriteFailed += OnWriteFailed;
    }

    protected override void OnDestroy()
    {
        if (store != null)
        {
            store.WriteFailed -= OnWriteFailed;
        }
    }

    // The reason (a full disk, a folder gone) is on the terminal and in the diagnostics log.
    private void OnWriteFailed(string _) =>
        Show("Your progress could not be saved. It is kept while the game runs and saved again shortly; free some space on the disk.");

    private void Show(string text)
    {
        Shown = text;
        if (Rewards == null || MessageID < 0 || MessageID >= Rewards.MessageItems.Length)
        {
            Log.Warning($"StoreNotices: no message pop-up to tell the player: {text}");
            return;
        }

        Rewards.MessageItems[MessageID].RewardMessage = text;
        Rewards.GiveReward(MessageID, RewardManager.RewardType.MessageItem);
    }
}
