using Bulletworks.Engine.Hosting;
using Bulletworks.Game;
using Emporo.Scenes;

namespace Bulletworks.Desktop.Runtime;

/// <summary>
/// Which of the program's two games a session runs: its key-value file in the data folder (so neither game
/// ever reads or writes the other's keys) and how it is installed into the host and started.
/// </summary>
internal sealed record SessionGame(string Name, string StoreFileName, Action<GameHost, string?> Install, Func<string?, string?>? CheckContent = null, Func<GameHost, bool>? IsInteractive = null)
{
    /// <summary>
    /// The idle defence game, with its save file and "prefs.json"; its content (the shipped one, or a folder given
    /// instead) must pass the content check's rules.
    /// </summary>
    public static SessionGame Defence { get; } = new("Bulletworks", "prefs.json", (host, content) =>
    {
        GameSetup.Install(host, content);
        host.Scenes.LoadScene(GameSetup.FirstScene);
    }, ContentStartupCheck.Problem);

    /// <summary>
    /// Emporo, the idle-business game, with its keys in "emporo.json" (its economy is built in; it has no content
    /// folder); it can be played once a business can be bought.
    /// </summary>
    public static SessionGame Emporo { get; } = new(
        "Emporo",
        "emporo.json",
        (host, _) =>
        {
            EmporoScene.Install(host);
            host.Scenes.LoadScene(EmporoScene.BuildIndex);
        },
        IsInteractive: host => global::Emporo.Businesses.GameManager.GetInstance(host) is { } gm
            && gm.Scene.FindObjectsOfType<global::Emporo.Businesses.BusinessModule>().Any(b => b.HasLoaded && b.PurchaseButton is { Interactable: true }));
}
