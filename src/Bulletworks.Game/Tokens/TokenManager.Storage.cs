using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Tokens;

public sealed partial class TokenManager
{
    /// <summary>
    /// The most tokens a saved spot may hold. No price comes near it; a larger count is a damaged entry that
    /// would hand out a free purchase on the next push.
    /// </summary>
    public const int MaxSavedCount = 1000;

    public override StorableType GetStorableType() => StorableType.TOKEN;

    public override SaveData OnBeforeSave() => new TokenData
    {
        values = appliedTokens.Select(p => new SingleTokenData { key = p.Key, value = p.Value }).ToArray(),
    };

    /// <summary>
    /// Restores the counts. Entries without a spot, with a count below 1 or above <see cref="MaxSavedCount"/> are
    /// skipped and logged. Spots the game does not offer now (a shop pack out of rotation) keep their count for
    /// when they return.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        appliedTokens.Clear();
        if (data is not TokenData { values: { } values })
        {
            return;
        }

        foreach (var entry in values)
        {
            if (string.IsNullOrEmpty(entry.key) || entry.value < 1 || entry.value > MaxSavedCount)
            {
                Log.Warning($"TokenManager: saved spot \"{entry.key}\" with {entry.value} tokens is set aside.");
                continue;
            }

            appliedTokens[entry.key] = entry.value;
        }

        foreach (var spot in appliedTokens.Keys.ToArray())
        {
            onTokenApplied.Invoke(spot, Log);
        }
    }
}
