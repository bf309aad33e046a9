using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Save;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>
/// A headless game whose main scene holds one <see cref="RecordKeeper"/> per storage type given (in that
/// order) and a <see cref="SaveManager"/>. A second game on the same folder is the same player restarting.
/// </summary>
internal sealed class SaveGame : IDisposable
{
    public static readonly Storable.StorableType[] AllTypes = Enum.GetValues<Storable.StorableType>();

    public SaveGame(string folder, IEnumerable<Storable.StorableType>? types = null, Action<RecordKeeper>? setUp = null)
    {
        Host = new GameHost(HostOptions.Headless(folder));
        var keeperTypes = (types ?? AllTypes).ToArray();
        Host.Scenes.Register(0, "main", scene =>
        {
            var game = scene.CreateEntity("Game");
            foreach (var type in keeperTypes)
            {
                var keeper = new RecordKeeper { type = type };
                setUp?.Invoke(keeper);
                game.AddComponent(keeper);
            }

            scene.CreateEntity("SaveManager").AddComponent(new SaveManager());
        });
    }

    public GameHost Host { get; }

    public SaveSystem Saves => SaveSystem.GetInstance(Host);

    public SaveManager Manager => Host.Find<SaveManager>()!;

    /// <summary>Loads the main scene (creation hooks) without running a frame.</summary>
    public SaveGame Load()
    {
        Host.Scenes.LoadScene(0);
        return this;
    }

    /// <summary>Loads the main scene and runs its first frame, in which the save manager hands out the records.</summary>
    public SaveGame Start()
    {
        Load();
        Host.StepFrames(1);
        return this;
    }

    public RecordKeeper Keeper(Storable.StorableType type) => Host.FindAll<RecordKeeper>().Single(k => k.type == type && k.IsAlive);

    public void Dispose() => Host.Dispose();
}
