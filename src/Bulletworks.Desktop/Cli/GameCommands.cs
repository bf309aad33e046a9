using Bulletworks.Desktop.Simulation;
using Bulletworks.Desktop.Window;

namespace Bulletworks.Desktop.Cli;

/// <summary>The real commands: the game window and the headless simulator.</summary>
internal sealed class GameCommands : ICommandActions
{
    public int OpenWindow(WindowSettings settings, TextWriter output, TextWriter error) => WindowLoop.Run(settings, error);

    public int Simulate(SimulationSettings settings, TextWriter output, TextWriter error) => Simulator.Run(settings, output, error);
}
