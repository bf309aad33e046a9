using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Army;

public sealed partial class WeaponAim
{
    /// <summary>
    /// Aims at the target's position at height 1 (remembered as the last aim point), or at the last aim point
    /// without one: the gun turns fully towards it at frame time × 6, the character only about the vertical
    /// axis at frame time × 0.3, so the body follows slowly while the gun tracks fast.
    /// </summary>
    public void LookAtEnemy()
    {
        if (currentEnemy != null)
        {
            var p = currentEnemy.Transform.Position;
            currentClosest = new Vector3(p.X, 1, p.Z);
        }

        if (Weapon == null)
        {
            return;
        }

        var v = currentClosest - Weapon.Transform.Position;
        if (v.LengthSquared() < 1e-8f)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var look = MathUtil.LookRotation(v, Vector3.UnitY);
        Weapon.Transform.Rotation = Quaternion.Lerp(Weapon.Transform.Rotation, look, Math.Clamp(dt * 6f, 0f, 1f));

        var flat = new Vector3(v.X, 0, v.Z);
        if (character != null && flat.LengthSquared() > 1e-8f)
        {
            var yaw = MathUtil.LookRotation(flat, Vector3.UnitY);
            character.Transform.Rotation = Quaternion.Lerp(character.Transform.Rotation, yaw, Math.Clamp(dt * 0.3f, 0f, 1f));
        }
    }

    /// <summary>
    /// Takes weapon row <paramref name="WeaponID"/>: its weapon and bullet ids, its model equipped, its
    /// out-of-ammo marker shown among the markers, and the speed tier colour on the model.
    /// </summary>
    public void ChangeWeapon(int WeaponID)
    {
        Weapon = null;
        var rows = soldierManager?.WeaponDataTable?.data;
        if (rows == null || WeaponID < 0 || WeaponID >= rows.Count)
        {
            Log.Warning($"WeaponAim on '{Name}': there is no weapon row {WeaponID}.");
            return;
        }

        currentWeapon = rows[WeaponID]["id"].ToText();
        currentBullet = rows[WeaponID]["bullet"].ToText();
        if (weaponHolder != null && weaponHolder.Equip(WeaponID))
        {
            Weapon = weaponHolder.CurrentWeapon;
        }

        var markers = soldierManager!.missingBullets;
        for (var i = 0; i < markers.Count; i++)
        {
            markers[i].SetActive(i == WeaponID);
        }

        UpdateWeaponColor();
    }

    /// <summary>Shows the speed tier on the equipped model: texture offset (1, 1 − 0.04 × tier).</summary>
    public void UpdateWeaponColor()
    {
        if (soldierManager?.ProgressLevels is not { } levels || Weapon?.GetComponent<WeaponManager>()?.meshRenderer is not { } mesh)
        {
            return;
        }

        var tier = UpgradesHelper.GetTier(levels, "soldier_speed", soldierManager.GetSpeedLevel());
        mesh.Material.SetTextureOffset(SoldierManager.TierOffset(tier));
    }

    /// <summary>
    /// Puts the gun and the character back to their rest pose: no rotation of their own, so they face the way the
    /// soldier's entity stands (the soldier row's rest pose).
    /// </summary>
    public void SetToDefaultPosition()
    {
        if (!CheckAttachment() && soldierManager != null)
        {
            ChangeWeapon(soldierManager.currentWeapon);
        }

        if (character != null)
        {
            character.Transform.LocalRotation = Quaternion.Identity;
        }

        if (Weapon != null)
        {
            Weapon.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
