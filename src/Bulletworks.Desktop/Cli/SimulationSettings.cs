namespace Bulletworks.Desktop.Cli;

/// <summary>A headless run of <see cref="Seconds"/> simulated seconds; <see cref="Json"/> ends stdout with the report line.</summary>
internal sealed record SimulationSettings(string DataDir, double Seconds, bool Json, bool Verbose);
