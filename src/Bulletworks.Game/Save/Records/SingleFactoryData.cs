namespace Bulletworks.Game.Save.Records;

/// <summary>One factory's production and carry levels and the bullets waiting at its door.</summary>
public sealed class SingleFactoryData
{
    public int prodLevel;
    public int carryLevel;
    public double produced;
}
