using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>The rim a text is drawn with: a light rim under dark text, a dark rim under light text.</summary>
public sealed record LabelLook(Color? Outline, float OutlineWidth = 2f)
{
    public void ApplyTo(Label label)
    {
        label.OutlineColor = Outline;
        label.OutlineWidth = OutlineWidth;
    }
}
