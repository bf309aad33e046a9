/*
 * Implements ICommandActions without running anything: an action stores its settings in its own
 * property, ignores the writers and returns 0. After BulletworksCli.Run, a property that is not
 * null tells which action was chosen and with what; a repeated call overwrites the earlier
 * settings.
 */
using Bulletworks.Desktop.Cli;

namespace Bulletworks.Desktop.Tests.Support;

/// <summary>Stands in for the game: records what the parsed command line asked to run.</summary>
internal sealed class CommandRecorder : ICommandActions
{
    public WindowSettings? Window { get; private set; }

    public SimulationSettings? Simulation { get; private set; }

    public WindowSettings? EmporoWindow { get; private set; }

    public SimulationSettings? EmporoSimulation { get; private set; }

    /// <summary>
    /// An action added to this class needs its property listed here, or a check that nothing ran
    /// would miss it.
    /// </summary>
    public bool RanAnything => Window != null || Simulation != null || EmporoWindow != null || EmporoSimulation != null;

    public int OpenWindow(WindowSettings settings, TextWriter output, TextWriter error)
    {
        Window = settings;
        return 0;
    }

    public int Simulate(SimulationSettings settings, TextWriter output, TextWriter error)
    {
        Simulation = settings;
        return 0;
    }

    public int OpenEmporo(WindowSettings settings, TextWriter output, TextWriter error)
    {
        EmporoWindow = settings;
        return 0;
    }

    public int SimulateEmporo(SimulationSettings settings, TextWriter output, TextWriter error)
    {
        EmporoSimulation = settings;
        return 0;
    }
}
