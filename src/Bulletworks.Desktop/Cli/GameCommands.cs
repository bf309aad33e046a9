/*
 * Connects each parsed command to the code that carries it out and passes its exit code back. Both
 * games share WindowLoop, and a simulate command goes to SeedSweep when seeds were given or to its
 * own game's simulator when not.
 */
using Bulletworks.Desktop.Simulation;
using Bulletworks.Desktop.Window;

namespace Bulletworks.Desktop.Cli;

/// <summary>The real commands: each game's window and headless simulator.</summary>
internal sealed class GameCommands : ICommandActions
{
    public int OpenWindow(WindowSettings settings, TextWriter output, TextWriter error) => WindowLoop.Run(settings, error);

    /// <summary>
    /// The fallbacks apply when Bot is null, which the command line's validator rules out for a
    /// sweep.
    /// </summary>
    public int Simulate(SimulationSettings settings, TextWriter output, TextWriter error) => settings.Seeds != null
        ? SeedSweep.Run(settings, SweepGame.Defence(settings.Bot?.SpendTokensInShop ?? true, settings.Bot?.Player ?? Game.Autoplay.AutoplayProfile.Expert), output, error)
        : Simulator.Run(settings, output, error);

    public int OpenEmporo(WindowSettings settings, TextWriter output, TextWriter error) => WindowLoop.Run(settings, error, Runtime.SessionGame.Emporo);

    public int SimulateEmporo(SimulationSettings settings, TextWriter output, TextWriter error) => settings.Seeds != null
        ? SeedSweep.Run(settings, SweepGame.Emporo, output, error)
        : EmporoSimulator.Run(settings, output, error);
}
