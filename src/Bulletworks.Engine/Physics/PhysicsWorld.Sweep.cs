namespace Bulletworks.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void AddToSweep(Collider collider)
    {
        if (sweepCount == sweep.Length)
        {
            Array.Resize(ref sweep, sweep.Length * 2);
        }

        // Place it by its current bounds so the next sort has little to do.
        collider.UpdateWorldShape();
        sweep[sweepCount++] = collider;
    }

    private void RemoveFromSweep(Collider collider)
    {
        var index = Array.IndexOf(sweep, collider, 0, sweepCount);
        if (index < 0)
        {
            return;
        }

        Array.Copy(sweep, index + 1, sweep, index, sweepCount - index - 1);
        sweep[--sweepCount] = null!;
    }

    /// <summary>Insertion sort by lower X bound: objects move little between frames, so this is nearly linear.</summary>
    private void SortSweep()
    {
        for (var i = 1; i < sweepCount; i++)
        {
            var item = sweep[i];
            var key = item.WorldBounds.Min.X;
            var j = i - 1;
            if (!(sweep[j].WorldBounds.Min.X > key))
            {
                // In place already, the usual case: nothing is written.
                continue;
            }

            while (j >= 0 && sweep[j].WorldBounds.Min.X > key)
            {
                sweep[j + 1] = sweep[j];
                j--;
            }

            sweep[j + 1] = item;
        }
    }
}
