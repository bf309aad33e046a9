using Bulletworks.Engine.Hosting;

namespace Bulletworks.Game.Shell;

/// <summary>
/// The notices waiting for the player, one host-wide list (in the host's services) that the game posts to
/// and the notice panel shows, oldest first. The desktop layer also listens to <see cref="posted"/> to
/// write each notice on the terminal.
/// </summary>
public sealed class PlayerNotices
{
    private readonly List<PlayerNotice> pending = [];

    /// <summary>Raised once for every notice posted.</summary>
    public event Action<PlayerNotice>? posted;

    public IReadOnlyList<PlayerNotice> Pending => pending;

    /// <summary>Changes whenever the list does, so a view can tell when to refresh.</summary>
    public int Version { get; private set; }

    public static PlayerNotices Of(GameHost host) => host.Services.GetOrAdd(() => new PlayerNotices());

    /// <summary>Adds the notice, replacing a waiting one of the same key.</summary>
    public void Post(PlayerNotice notice)
    {
        pending.RemoveAll(n => n.Key == notice.Key);
        pending.Add(notice);
        Version++;
        foreach (var listener in posted?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<PlayerNotice>)listener)(notice);
            }
            catch (Exception)
            {
                // A listener that fails (a closed terminal) must not keep the notice from the window.
            }
        }
    }

    /// <summary>Takes the waiting notice of that key away (dismissed, or its matter resolved); false when none waits.</summary>
    public bool Withdraw(string key)
    {
        if (pending.RemoveAll(n => n.Key == key) == 0)
        {
            return false;
        }

        Version++;
        return true;
    }
}
