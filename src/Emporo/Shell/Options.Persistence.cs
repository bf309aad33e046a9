using Emporo.Common;

namespace Emporo.Shell;

public sealed partial class Options
{
    /// <summary>
    /// Puts every row at its stored value (a key missing or of another kind counts as absent: the default),
    /// then applies each fixed-meaning row explicitly, so a value equal to the control's current one still
    /// takes effect. A toggle is on only for a stored 1.
    /// </summary>
    public void Load()
    {
        var store = Host.Storage;
        foreach (var row in sliderRows)
        {
            var value = row.UseSaveLoad && StoredValues.TryGetFloat(store, row.SaveName, out var v) ? v : row.defaultValue;
            row.Value_Slider?.SetValueWithoutNotify(value);
        }

        foreach (var row in toggleRows)
        {
            var on = row.UseSaveLoad && StoredValues.TryGetInt(store, row.SaveName, out var v) ? v == 1 : row.IsOn;
            row.Value_Toggle?.SetIsOnWithoutNotify(on);
        }

        foreach (var row in dropdownRows)
        {
            var index = row.UseSaveLoad && StoredValues.TryGetInt(store, row.SaveName, out var v) ? v : row.DefaultValue;
            row.Value_Dropdown?.SetValueWithoutNotify(index);
        }

        for (var i = 0; i < Math.Min(3, sliderRows.Count); i++)
        {
            Audio_SetVolume(i);
        }

        if (Toggle(0) is { } mute)
        {
            Audio_MuteAll(mute.IsOn);
        }

        if (Toggle(1) is { } post)
        {
            Options_UsePostFX(post.IsOn);
        }

        if (Dropdown(0) is { } quality)
        {
            Options_GameQuality(quality.Value);
        }
    }

    public void Save()
    {
        var store = Host.Storage;
        foreach (var row in sliderRows)
        {
            if (row.UseSaveLoad && row.Value_Slider is { } s)
            {
                store.SetFloat(row.SaveName, s.Value);
            }
        }

        foreach (var row in toggleRows)
        {
            if (row.UseSaveLoad && row.Value_Toggle is { } t)
            {
                store.SetInt(row.SaveName, t.IsOn ? 1 : 0);
            }
        }

        foreach (var row in dropdownRows)
        {
            if (row.UseSaveLoad && row.Value_Dropdown is { } d)
            {
                store.SetInt(row.SaveName, d.Value);
            }
        }
    }

    /// <summary>Deletes the key of every saved row (of every kind, also when there are no sliders).</summary>
    public void ResetEverything()
    {
        var store = Host.Storage;
        foreach (var key in sliderRows.Where(r => r.UseSaveLoad).Select(r => r.SaveName)
            .Concat(toggleRows.Where(r => r.UseSaveLoad).Select(r => r.SaveName))
            .Concat(dropdownRows.Where(r => r.UseSaveLoad).Select(r => r.SaveName)))
        {
            store.DeleteKey(key);
        }
    }
}
