using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

/// <summary>What the floating texts share: facing the camera, and being put away once shown.</summary>
internal static class FloatingText
{
    /// <summary>Turns <paramref name="text"/> the way the main camera looks.</summary>
    public static void FaceCamera(Component text)
    {
        if (text.Host.Events.MainCamera is { } cam)
        {
            text.Transform.Rotation = cam.Transform.Rotation;
        }
    }

    /// <summary>Back to its pool through <paramref name="release"/>, or destroyed when it came from none.</summary>
    public static void PutAway(Component text, Action<Entity>? release)
    {
        if (release != null)
        {
            release(text.Entity);
        }
        else
        {
            text.Destroy(text.Entity);
        }
    }
}
