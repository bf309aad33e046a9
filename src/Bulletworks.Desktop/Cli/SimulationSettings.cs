namespace Bulletworks.Desktop.Cli;

/// <summary>
/// A headless run of <see cref="Seconds"/> simulated seconds; <see cref="Json"/> ends stdout with the report line.
/// With <see cref="Bot"/> a bot plays; a null <see cref="DataDir"/> then means a fresh temporary folder, removed
/// after the run. <see cref="ReportFile"/> is the picture of the bot's run to write at the end. With
/// <see cref="AwaySeconds"/> the game starts that many seconds after the time the save of the data folder counts
/// idle time from (negative: a clock set back).
/// </summary>
internal sealed record SimulationSettings(
    string? DataDir,
    double Seconds,
    bool Json,
    bool Verbose,
    BotSettings? Bot = null,
    string? ReportFile = null,
    long? AwaySeconds = null);

/// <summary>What the bot of a simulation is told: the seed of its choices and of the game's chance.</summary>
internal sealed record BotSettings(int Seed);
