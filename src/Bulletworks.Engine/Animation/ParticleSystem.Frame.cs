/*
 * Runs the emitter's frame step. LateUpdate drops expired bursts even while stopped, then advances
 * the cycle clock and passes elapsed time to EmitOver, which turns it into whole particles for
 * Emit.
 */
namespace Bulletworks.Engine.Animation;

public sealed partial class ParticleSystem
{
    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        live.Clear();
    }

    /// <summary>After the frame's movement: drop expired bursts, then emit for the time that passed.</summary>
    protected override void LateUpdate()
    {
        var now = Time.TotalTime;
        var kept = 0;
        for (var i = 0; i < live.Count; i++)
        {
            if (live[i].EndTime > now)
            {
                // Survivors move forward in place, keeping the list oldest first, which Emit
                // relies on when it drops index 0.
                live[kept++] = live[i];
            }
        }

        if (kept < live.Count)
        {
            live.RemoveRange(kept, live.Count - kept);
        }

        if (!IsPlaying)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var duration = Math.Max(1e-3f, Duration);
        cycleTime += dt;
        if (cycleTime >= duration)
        {
            if (!Looping)
            {
                // The rest of the last cycle still emits, up to its end.
                EmitOver(dt - (cycleTime - duration));
                IsPlaying = false;
                return;
            }

            // Removes whole cycles at once: reaching 2.5 s with a duration of 1 leaves 0.5 and
            // fires one burst, not two.
            cycleTime -= duration * MathF.Floor(cycleTime / duration);
            if (BurstCount > 0)
            {
                Emit(BurstCount);
            }
        }

        EmitOver(dt);
    }

    private void EmitOver(float seconds)
    {
        if (EmissionRate <= 0 || seconds <= 0)
        {
            return;
        }

        // Fractions carry over: at 10 per second and 0.016 s frames, 0.16 accrues each time, so
        // the seventh frame emits one.
        emitCarry += EmissionRate * seconds;
        var count = (int)emitCarry;
        if (count > 0)
        {
            emitCarry -= count;
            Emit(count);
        }
    }
}
