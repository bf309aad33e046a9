namespace Bulletworks.Game.Services.Ads;

public enum AdKeyStatus
{
    Absent,
    Invalid,
    Present,
}

/// <summary>
/// The advertising application key as read from its setting. The key itself is a secret: it is reachable only
/// inside the game's code and never part of any text this type produces.
/// </summary>
public sealed class AdKey
{
    internal AdKey(AdKeyStatus status, string source, string? value = null, string? problem = null)
    {
        Status = status;
        Source = source;
        Value = status == AdKeyStatus.Present ? value : null;
        Problem = problem;
    }

    public AdKeyStatus Status { get; }

    /// <summary>Where the key was looked for or found (the variable's name or the file's name).</summary>
    public string Source { get; }

    /// <summary>What is wrong with an invalid key, without the key.</summary>
    public string? Problem { get; }

    internal string? Value { get; }

    /// <summary>A description fit for the log.</summary>
    public override string ToString() => Status switch
    {
        AdKeyStatus.Present => $"Ad key present ({Source}).",
        AdKeyStatus.Invalid => $"Ad key invalid ({Source}: {Problem}); no rewarded video is offered.",
        _ => $"Ad key absent ({Source}); no rewarded video is offered.",
    };
}
