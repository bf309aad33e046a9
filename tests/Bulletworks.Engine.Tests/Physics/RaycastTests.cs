/*
 * Checks ray and overlap queries against a fixed row of colliders on the X axis: a trigger sphere,
 * a box and a solid sphere, each on its own layer. The shared ray starts at x = -10 and meets
 * their surfaces at distances 5, 9 and 15, the numbers most expectations use. Tests vary the mask,
 * range and trigger flag, or add a collider of their own.
 */
using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tests.Physics;

public sealed class RaycastTests : PhysicsFixture
{
    private static readonly Ray AlongX = new(new Vector3(-10, 0, 0), Vector3.UnitX);

    public RaycastTests()
    {
        Box("Near", new Vector3(0, 0, 0), new Vector3(2, 2, 2), layer: 1);
        Sphere("Far", new Vector3(6, 0, 0), radius: 1f, layer: 2);
        Sphere("Zone", new Vector3(-4, 0, 0), radius: 1f, trigger: true, layer: 3);
    }

    /// <summary>
    /// Mask -1 has all bits set and 0 has none. The box face is at x = -1, distance 9: a range of
    /// 8.9 misses it, while exactly 9 still hits.
    /// </summary>
    [Theory]
    [InlineData(-1, float.PositiveInfinity, true, "Zone", 5f)]
    [InlineData(-1, float.PositiveInfinity, false, "Near", 9f)]
    [InlineData(1 << 2, float.PositiveInfinity, true, "Far", 15f)]
    [InlineData((1 << 1) | (1 << 2), 8.9f, true, null, 0f)]
    [InlineData((1 << 1) | (1 << 2), 9f, true, "Near", 9f)]
    [InlineData(0, float.PositiveInfinity, true, null, 0f)]
    public void TheNearestHitOnTheMaskedLayersWithinTheDistance(int mask, float maxDistance, bool triggers, string? expected, float distance)
    {
        var hit = Host.Physics.Raycast(AlongX, out var info, maxDistance, mask, triggers);

        Assert.Equal(expected != null, hit);
        if (expected != null)
        {
            Assert.Equal(expected, info.Collider.Name);
            Assert.Equal(distance, info.Distance, 4);
            Assert.Equal(AlongX.GetPoint(distance), info.Point);
            Assert.Equal(-Vector3.UnitX, info.Normal);
        }
    }

    [Fact]
    public void ARotatedBoxIsHitOnItsTrueFace()
    {
        // Turned by 45 degrees, the unit box points an edge at the ray, half a diagonal or √0.5 ≈
        // 0.707 from its centre. An unrotated box would be hit at 4.5 with a normal of -1 along X.
        var diamond = Box("Diamond", new Vector3(0, 0, 10), Vector3.One, rotation: MathUtil.FromEulerDegrees(new Vector3(0, 45, 0)));

        Assert.True(Host.Physics.Raycast(new Ray(new Vector3(-5, 0, 10), Vector3.UnitX), out var hit, layerMask: 1));

        Assert.Equal(diamond, hit.Collider.Entity);
        Assert.Equal(5f - MathF.Sqrt(0.5f), hit.Distance, 4);
        Assert.Equal(-MathF.Sqrt(0.5f), hit.Normal.X, 4);
        // The box reaches only 0.5 above its centre, so a ray at 0.6 passes over it.
        Assert.False(Host.Physics.Raycast(new Ray(new Vector3(-5, 0.6f, 10), Vector3.UnitX), out _, layerMask: 1));
    }

    [Fact]
    public void RaysStartingInsideAColliderPassOutOfIt()
    {
        // The origin lies inside the Near box, which is skipped in favour of the sphere beyond.
        Assert.True(Host.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit));
        Assert.Equal("Far", hit.Collider.Name);
        // A ray without a direction hits nothing.
        Assert.False(Host.Physics.Raycast(new Ray(Vector3.Zero, Vector3.Zero), out _));
    }

    [Fact]
    public void AllHitsComeNearestFirstAndInactiveCollidersAreNotHit()
    {
        Assert.Equal(["Zone", "Near", "Far"], Host.Physics.RaycastAll(AlongX).Select(h => h.Collider.Name));

        Host.World.Find("Near")!.SetActive(false);
        // With the box inactive and triggers left out, Far is the one candidate for the single
        // slot.
        var buffer = new RaycastHit[1];
        Assert.Equal(1, Host.Physics.RaycastNonAlloc(AlongX, buffer, hitTriggers: false));
        Assert.Equal("Far", buffer[0].Collider.Name);

        // The centres are 1.5 apart and the radii add up to 1.6, so the sphere just overlaps the
        // trigger.
        Assert.Equal(["Zone"], Host.Physics.OverlapSphere(new Vector3(-2.5f, 0, 0), 0.6f).Select(c => c.Name));
        Assert.Empty(Host.Physics.OverlapSphere(new Vector3(-2.5f, 0, 0), 0.6f, hitTriggers: false));
    }
}
