using Bulletworks.Engine.Hosting;

namespace Bulletworks.Game;

/// <summary>Installs the defence game into a host: content, services and the scenes by build index.</summary>
public static class GameSetup
{
    /// <summary>Build index of the first scene, the one a fresh start loads.</summary>
    public const int FirstScene = 0;

    public static void Install(GameHost host)
    {
    }
}
