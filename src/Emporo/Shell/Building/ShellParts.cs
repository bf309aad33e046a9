using Bulletworks.Engine.Scenes;

namespace Emporo.Shell.Building;

/// <summary>Keeps what the shell builder made and the content it was built with, for the scene's tools and tests to reach.</summary>
public sealed class ShellParts : Component
{
    public ShellBuilder.Shell? Shell;
    public ShellContent? Content;
}
