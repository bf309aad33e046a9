namespace Bulletworks.Game.Army;

/// <summary>The shot clock every shooter keeps: a shot timer and a projectile timer in seconds.</summary>
internal static class ShotTimer
{
    /// <summary>
    /// Adds the frame to both timers and takes every whole shot interval of <paramref name="frequency"/> shots a
    /// second out of the shot timer. Returns the shots due and the interval; 0 shots for a frequency that is not a
    /// positive number, which leaves the timers as they were.
    /// </summary>
    public static (double Due, double Interval) Consume(double frequency, float deltaTime, ref float sinceShot, ref float sinceProjectile)
    {
        if (!(frequency > 0) || !double.IsFinite(frequency))
        {
            return (0, double.PositiveInfinity);
        }

        sinceShot += deltaTime;
        sinceProjectile += deltaTime;
        var interval = 1.0 / frequency;
        var due = Math.Floor(sinceShot / interval);
        sinceShot -= (float)(interval * due);
        return (due, interval);
    }
}
