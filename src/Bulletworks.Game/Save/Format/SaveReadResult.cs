using Bulletworks.Game.Save.Records;
namespace Bulletworks.Game.Save.Format;

/// <summary>
/// What reading a save file gave: the save, or the problem that makes the file unusable; and, either way,
/// notes on every part that was set aside while the rest was read.
/// </summary>
internal sealed class SaveReadResult
{
    public SavedGame? Save { get; init; }

    /// <summary>Why the file is unusable (damaged); null when <see cref="Save"/> is set.</summary>
    public string? Problem { get; init; }

    public IReadOnlyList<string> Notes { get; init; } = [];

    /// <summary>Records of a later version of the game, passed over; they leave the file complete.</summary>
    public IReadOnlyList<string> Skipped { get; init; } = [];

    /// <summary>The save's number in its folder's sequence, from its seal; 0 for an older, unsealed file.</summary>
    public long Generation { get; init; }

    /// <summary>True when the file carried an integrity seal that matched.</summary>
    public bool Sealed { get; init; }

    public bool IsDamaged => Save == null;

    /// <summary>True when every part of the file was read: nothing had to be set aside.</summary>
    public bool IsComplete => Save != null && Notes.Count == 0;
}
