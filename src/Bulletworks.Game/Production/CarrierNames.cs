namespace Bulletworks.Game.Production;

/// <summary>The running number carriers are named by (Carrier1, Carrier2 …), one per game host.</summary>
public sealed class CarrierNames
{
    private int next = 1;

    public int Next() => next++;
}
