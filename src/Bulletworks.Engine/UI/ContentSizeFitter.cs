/*
 * Resizes an element to the minimum or preferred size that LayoutUtility reports for it, each axis
 * on its own. LayoutSelf asks Fit for both axes, then writes the size back only if one differs.
 */
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own element to its content (the layout group or label on it), per axis.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    public FitMode HorizontalFit { get; set => SetLayoutValue(ref field, value); }

    public FitMode VerticalFit { get; set => SetLayoutValue(ref field, value); }

    public void LayoutSelf(RectTransform self)
    {
        var size = self.Size;
        var w = Fit(self, 0, HorizontalFit, size.X);
        var h = Fit(self, 1, VerticalFit, size.Y);
        // An unconstrained axis returns its current size and so never counts as a change. Skipping
        // equal sizes avoids needless layout changes.
        if (w != size.X || h != size.Y)
        {
            self.SetSizeWithCurrentAnchors(new System.Numerics.Vector2(w, h));
        }
    }

    private static float Fit(RectTransform self, int axis, FitMode mode, float current) => mode switch
    {
        FitMode.MinSize => LayoutUtility.GetMinSize(self, axis),
        FitMode.PreferredSize => LayoutUtility.GetPreferredSize(self, axis),
        _ => current,
    };
}
