using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Options;

/// <summary>One volume of the settings screen: its slider (0 to 1), its percentage and its mute button.</summary>
public sealed record VolumeRow(Slider Slider, Label Percent, ChoiceButton Mute);
