/*
 * Keeps each achievement's two flags in the host's storage as 1 or 0, under that achievement's own
 * two keys. Loading, saving and resetting walk the achievements, then raise their own event. None
 * of them refreshes the list cards; Start calls CheckAllAchievements after Load for that.
 */
using Emporo.Common;

namespace Emporo.Achievements;

/// <summary>The achievements' saved flags.</summary>
public sealed partial class AchievementManager
{
    public void Load()
    {
        var store = Host.Storage;
        foreach (var a in Achievements)
        {
            // Without a stored integer the flag keeps its present value.
            if (StoredValues.TryGetInt(store, a.Achievement_SaveName, out var triggered))
            {
                a.HasTriggered = triggered != 0;
            }

            if (StoredValues.TryGetInt(store, a.AchievementHasCollect_SaveName, out var collected))
            {
                a.HasBeenCollected = collected != 0;
            }
        }

        OnLoad.Invoke(Log);
    }

    public void Save()
    {
        foreach (var a in Achievements)
        {
            Host.Storage.SetInt(a.Achievement_SaveName, a.HasTriggered ? 1 : 0);
            Host.Storage.SetInt(a.AchievementHasCollect_SaveName, a.HasBeenCollected ? 1 : 0);
        }

        OnSave.Invoke(Log);
    }

    public void ResetEverything()
    {
        foreach (var a in Achievements)
        {
            // With the keys left in place, the next Load would bring the flags back.
            Host.Storage.DeleteKey(a.Achievement_SaveName);
            Host.Storage.DeleteKey(a.AchievementHasCollect_SaveName);
            a.HasTriggered = false;
            a.HasBeenCollected = false;
        }

        OnResetEverything.Invoke(Log);
    }
}
