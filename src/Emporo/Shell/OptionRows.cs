using Bulletworks.Engine.Audio;
using Bulletworks.Engine.UI;

namespace Emporo.Shell;

/// <summary>A slider of the options menu and the key its value is kept under.</summary>
public sealed record SliderRow(
    string Name,
    Label? Title_UIText,
    Slider? Value_Slider,
    Label? Value_UIText,
    bool wholeNumbers,
    float minValue,
    float maxValue,
    float defaultValue,
    bool UseSaveLoad = true,
    string SaveName = "SliderSave_999");

/// <summary>An on/off row of the options menu; kept as 1 (on) or 0.</summary>
public sealed record ToggleRow(string Name, Label? Title_UIText, Toggle? Value_Toggle, bool IsOn, bool UseSaveLoad = true, string SaveName = "ToggleSave_999");

/// <summary>A choice of the options menu; kept as the chosen index.</summary>
public sealed record DropdownRow(
    string Name,
    Label? Title_UIText,
    Dropdown? Value_Dropdown,
    int DefaultValue,
    IReadOnlyList<string> OptionsValues,
    bool UseSaveLoad = true,
    string SaveName = "DropdownSave_999");

/// <summary>A button of the options menu with its click sounds.</summary>
public sealed record ButtonRow(string Name, Label? Title_UIText, Button? Value_Button, AudioClip[] audioFX_OnClick);
