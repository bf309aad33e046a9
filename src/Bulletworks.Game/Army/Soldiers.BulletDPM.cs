namespace Bulletworks.Game.Army;

public sealed partial class Soldiers
{
    /// <summary>One bullet type's share of the squad: bullets used per minute and damage dealt per minute with them.</summary>
    public sealed class BulletDPM
    {
        public double usedBullets;

        public double damage;
    }
}
