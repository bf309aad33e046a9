using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Sizes a layout group should give this element. A negative value means "not set" and lets the element's
/// own content (a label's text, a nested group, its authored size) decide.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set => SetLayoutValue(ref field, value); }

    public float MinWidth { get; set => SetLayoutValue(ref field, value); } = -1;

    public float MinHeight { get; set => SetLayoutValue(ref field, value); } = -1;

    public float PreferredWidth { get; set => SetLayoutValue(ref field, value); } = -1;

    public float PreferredHeight { get; set => SetLayoutValue(ref field, value); } = -1;

    /// <summary>Share of the space left over after preferred sizes (0 = none).</summary>
    public float FlexibleWidth { get; set => SetLayoutValue(ref field, value); } = -1;

    public float FlexibleHeight { get; set => SetLayoutValue(ref field, value); } = -1;

    internal float Min(int axis) => axis == 0 ? MinWidth : MinHeight;

    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal float Flexible(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;
}
