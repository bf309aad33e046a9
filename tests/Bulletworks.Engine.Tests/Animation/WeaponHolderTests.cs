/*
 * Checks that a WeaponHolder treats the children of its entity as weapons, in the order they were
 * created, and keeps only the equipped one active. The single test loads a hand with three
 * children, equips one by index and then tries an index past the end.
 */
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Hosting;

namespace Bulletworks.Engine.Tests.Animation;

public sealed class WeaponHolderTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EquipShowsOneWeaponAndHidesTheOthers()
    {
        host.Scenes.Register(0, "Main", scene =>
        {
            var hand = scene.CreateEntity("Hand");
            foreach (var name in new[] { "Pistol", "Rifle", "Shotgun" })
            {
                scene.CreateEntity(name, hand);
            }

            hand.AddComponent<WeaponHolder>();
        });
        host.Scenes.LoadScene(0);
        var holder = host.Find<WeaponHolder>()!;
        // Nothing is equipped until Equip is called, which shows as index -1 and a null weapon.
        Assert.Equal(-1, holder.CurrentIndex);
        Assert.Null(holder.CurrentWeapon);

        Assert.True(holder.Equip(1));

        Assert.Equal(1, holder.CurrentIndex);
        Assert.Equal("Rifle", holder.CurrentWeapon!.Name);
        Assert.Equal([false, true, false], holder.Weapons.Select(w => w.ActiveSelf));

        // Valid indexes are 0 to 2. A refused one returns false, is logged and leaves the Rifle
        // equipped.
        Assert.False(holder.Equip(3));
        Assert.Equal(1, holder.CurrentIndex);
        Assert.True(host.Log.Diagnostics.Contains("there is no weapon 3"));
    }
}
