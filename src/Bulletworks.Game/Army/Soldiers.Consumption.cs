namespace Bulletworks.Game.Army;

public sealed partial class Soldiers
{
    /// <summary>Bullets of <paramref name="bullet"/> per second that the unlocked soldiers firing it use.</summary>
    public double Consumption(string bullet)
    {
        if (SoldierParrent is not { } parent)
        {
            return 0;
        }

        var sum = 0.0;
        foreach (var soldier in parent.GetComponentsInChildren<SoldierManager>(includeInactive: true))
        {
            var aim = soldier.GetComponent<WeaponAim>();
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
