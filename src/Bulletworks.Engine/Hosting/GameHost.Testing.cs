using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Hosting;

public sealed partial class GameHost
{
    /// <summary>Runs fixed-step frames until <paramref name="seconds"/> of frame time have passed; returns the frame count.</summary>
    public int Step(double seconds)
    {
        var dt = Options.FixedTimeStep;
        var frames = Math.Max(1, (int)Math.Round(seconds / dt));
        for (var i = 0; i < frames; i++)
        {
            Frame(dt);
        }

        return frames;
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(Options.FixedTimeStep);
        }
    }

    /// <summary>Steps frames until the condition holds; false when <paramref name="maxSeconds"/> passed first.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var dt = Options.FixedTimeStep;
        var limit = (long)Math.Ceiling(maxSeconds / dt);
        for (long i = 0; i <= limit; i++)
        {
            if (condition())
            {
                return true;
            }

            Frame(dt);
        }

        return condition();
    }

    /// <summary>Clicks the entity at the slash path (active scene, then persistent) the way a pointer would.</summary>
    public bool Click(string path)
    {
        var target = World.Find(path);
        if (target == null)
        {
            Log.Warning($"Click: no entity at '{path}'.");
            return false;
        }

        return Events.Click(target);
    }

    /// <summary>The first component of the type in the loaded scenes, active or not.</summary>
    public T? Find<T>()
        where T : class => World.FindObjectOfType<T>(includeInactive: true);

    public List<T> FindAll<T>()
        where T : class => World.FindObjectsOfType<T>(includeInactive: true);
}
