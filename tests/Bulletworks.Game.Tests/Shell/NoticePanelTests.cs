/*
 * Checks what the player is told when saving or loading goes wrong, using real files in a
 * temporary folder. One test damages the save between two runs and expects a notice that can only
 * be dismissed; the other blocks the folder and expects a retry that keeps the notice up until a
 * save succeeds. Pausing the host is what triggers a save in both, and an empty Pending list shows
 * that the notice is finished with.
 */
using Bulletworks.Game.Save;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Saving;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>The player is told in the window when a damaged save was replaced and when a save could not be written.</summary>
public sealed class NoticePanelTests
{
    [Fact]
    public void ADamagedSaveReplacedByTheBackupIsShownOnceNamingWhereItIsKept()
    {
        using var folder = new TempFolder();
        var first = new MainSceneGame(folder.Path);
        first.GiveGold(500);
        // Two pauses with a resume between them save twice, so that the backup as well as the main
        // save holds the 500 gold.
        first.Host.Pause(true);
        first.Host.Pause(false);
        first.Host.Pause(true);

        // Not disposed: that would remove the folder; the host alone ends as a quitting game does.
        first.Host.Quit();
        first.Host.Dispose();

        var bytes = folder.Bytes(SaveSystem.FileName);
        // Flipping one bit in the middle keeps the file's length, so the damage has to be noticed
        // from the content.
        bytes[bytes.Length / 2] ^= 0x01;
        folder.Write(SaveSystem.FileName, bytes);

        using var game = new MainSceneGame(folder.Path);
        var panel = game.Host.Find<NoticePanel>()!;

        Assert.True(panel.panel!.ActiveSelf);
        Assert.Equal("Your save was damaged", panel.title!.Text);
        Assert.Contains(folder.DamagedName(), panel.message!.Text, StringComparison.Ordinal);
        Assert.Contains(SaveSystem.BackupFileName, panel.message.Text, StringComparison.Ordinal);
        // The backup is already loaded, so there is nothing to retry and only the dismiss button
        // is offered.
        Assert.False(panel.actionButton!.Entity.ActiveSelf);
        Assert.True(game.Gold >= 500, $"the backup's gold did not load: {game.Gold}");

        panel.dismissButton!.Press();
        game.Step(0.1);

        Assert.False(panel.panel.ActiveSelf);
        Assert.Empty(PlayerNotices.Of(game.Host).Pending);
    }

    [Fact]
    public void ASaveThatFailsIsShownWithARetryThatSavesOnceTheFolderIsWritable()
    {
        using var folder = new TempFolder();
        using var game = new MainSceneGame(folder.Path);
        var panel = game.Host.Find<NoticePanel>()!;
        game.GiveGold(70);
        // The folder refuses writes until this object is disposed, which the test does between the
        // two retries.
        var blocked = folder.Blocked();

        game.Host.Pause(true);
        game.Step(0.1);

        Assert.True(panel.panel!.ActiveSelf);
        Assert.Equal("The game could not be saved", panel.title!.Text);
        Assert.True(panel.actionButton!.Entity.ActiveSelf);
        Assert.False(folder.Has(SaveSystem.FileName));

        // A retry while the folder is still blocked fails again and must leave the notice on
        // screen.
        panel.actionButton.Press();
        Assert.True(panel.panel.ActiveSelf);

        blocked.Dispose();
        panel.actionButton.Press();

        Assert.False(panel.panel.ActiveSelf);
        Assert.True(folder.Has(SaveSystem.FileName));
        Assert.Empty(PlayerNotices.Of(game.Host).Pending);
    }
}
