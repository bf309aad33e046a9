using Bulletworks.Game.Autoplay;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// A headless run of <see cref="Seconds"/> simulated seconds; <see cref="Json"/> ends stdout with the report line.
/// A null <see cref="DataDir"/> means a temporary folder, removed after the run: empty for a bot, else holding a
/// copy of the save and settings of <see cref="CopyFrom"/> (the player's folder, which is only read).
/// With <see cref="Bot"/> a bot plays. <see cref="ReportFile"/> is the picture of the bot's run to write at the end; with
/// <see cref="Profile"/> every frame is measured and the breakdown printed after the run.
/// With <see cref="AwaySeconds"/> the game starts that many seconds after the time the save of the data folder
/// counts idle time from (negative: a clock set back).
/// With <see cref="Seeds"/> the run is a sweep (<see cref="Simulation.SeedSweep"/>): every seed played by the bot,
/// <see cref="Jobs"/> at once. <see cref="ContentDir"/> is a folder of content files played instead of the shipped
/// one (in a sweep: beside it).
/// </summary>
internal sealed record SimulationSettings(
    string? DataDir,
    string? CopyFrom,
    double Seconds,
    bool Json,
    bool Verbose,
    BotSettings? Bot = null,
    string? ReportFile = null,
    bool Profile = false,
    long? AwaySeconds = null,
    IReadOnlyList<int>? Seeds = null,
    int? Jobs = null,
    string? ContentDir = null);

/// <summary>What the bot of a simulation is told: the seed of its choices and of the game's chance, whether it spends tokens in the shop, and who it plays as.</summary>
internal sealed record BotSettings(int Seed, bool SpendTokensInShop = true, AutoplayProfile Player = AutoplayProfile.Expert);
