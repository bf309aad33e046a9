namespace Bulletworks.Game.Army;

public sealed partial class Soldiers
{
    /// <summary>Bullets of <paramref name="bullet"/> per second that the unlocked soldiers firing it use.</summary>
    public double Consumption(string bullet)
    {
        // The squad as collected at creation (the soldier row's children, in order): no search of the row per call,
        // which the windows make on every purchase.
        var sum = 0.0;
        foreach (var soldier in managers)
        {
            var aim = soldier.weaponAim;
            var locked = soldier.GetComponent<UnlockCharacter>()?.isLocked() ?? true;
            if (locked || aim == null || aim.currentBullet != bullet)
            {
                continue;
            }

            sum += soldier.GetUsage(aim.currentWeapon, 0) * soldier.GetNewShootSpeed(aim.currentWeapon, 0);
        }

        return sum;
    }
}
