namespace Bulletworks.Desktop.Cli;

/// <summary>
/// What the parsed command line runs. The program uses <see cref="GameCommands"/>; parser tests use a
/// recorder, so parsing is checked without opening a window or playing the game. Each returns the exit code.
/// </summary>
internal interface ICommandActions
{
    int OpenWindow(WindowSettings settings, TextWriter output, TextWriter error);

    int Simulate(SimulationSettings settings, TextWriter output, TextWriter error);

    /// <summary>Opens Emporo's window (<see cref="WindowSettings.View"/> is unused).</summary>
    int OpenEmporo(WindowSettings settings, TextWriter output, TextWriter error);

    /// <summary>Plays Emporo headless with its bot; a null data folder means a fresh temporary one.</summary>
    int SimulateEmporo(SimulationSettings settings, TextWriter output, TextWriter error);
}
