namespace Bulletworks.Game.Economy.SaveFormat;

/// <summary>
/// What reading a save file gave: the save, or the problem that makes the file unusable; and, either way,
/// notes on every part that was set aside while the rest was read.
/// </summary>
internal sealed class SaveReadResult
{
    public Save? Save { get; init; }

    /// <summary>Why the file is unusable (damaged); null when <see cref="Save"/> is set.</summary>
    public string? Problem { get; init; }

    public IReadOnlyList<string> Notes { get; init; } = [];

    public bool IsDamaged => Save == null;
}
