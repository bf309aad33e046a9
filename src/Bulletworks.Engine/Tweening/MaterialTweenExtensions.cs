using Bulletworks.Engine.Rendering;

namespace Bulletworks.Engine.Tweening;

/// <summary>Colour tweens of materials. A material belongs to no host, so it is given the runner, or reached through its renderer.</summary>
public static class MaterialTweenExtensions
{
    public static Tweener DOColor(this Material material, TweenRunner runner, Color endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(runner);
        return runner.To(() => material.Color, c => material.Color = c, endValue, duration).SetTarget(material);
    }

    /// <summary>Tweens only the alpha of the material's colour.</summary>
    public static Tweener DOFade(this Material material, TweenRunner runner, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(runner);
        return runner.To(() => material.Color.A, a => material.Color = material.Color with { A = a }, endAlpha, duration).SetTarget(material);
    }

    /// <summary>Tweens the colour of the renderer's material (the one it has at each step); dies with the renderer's entity.</summary>
    public static Tweener DOColor(this MeshRenderer renderer, Color endValue, float duration) =>
        renderer.Host.Tweens.To(() => renderer.Material.Color, c => renderer.Material.Color = c, endValue, duration).SetTarget(renderer);

    public static Tweener DOFade(this MeshRenderer renderer, float endAlpha, float duration) =>
        renderer.Host.Tweens.To(
            () => renderer.Material.Color.A, a => renderer.Material.Color = renderer.Material.Color with { A = a }, endAlpha, duration)
            .SetTarget(renderer);
}
