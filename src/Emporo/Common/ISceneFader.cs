using Bulletworks.Engine.Rendering;

namespace Emporo.Common;

/// <summary>The fade over the scene at start and before a reload; optional.</summary>
public interface ISceneFader
{
    void FadeAndLoadLevel(Color color, bool fadeIn, bool delayFade);
}
