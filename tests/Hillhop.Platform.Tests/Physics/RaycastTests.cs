/*
 * Casts rays and lines at a floor whose top is at height 0, with a trigger box above it, and
 * checks the collider, distance, fraction, point and normal of the hit. Build has to run before a
 * cast; it keeps only the floor, as the casts need no physics step.
 */
using System.Numerics;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>Rays and lines cast down at a floor, past a trigger hanging above it.</summary>
public class RaycastTests
{
    static Collider2D floor = null!;

    static void Build() => PhysicsScene.Create(_ =>
    {
        floor = PhysicsScene.Ground("floor", 0f, -0.5f, 10f, 1f);
        // Its size is left at the default, one unit high, so its top is at 3.5, which is 1.5 below
        // the ray's start.
        PhysicsScene.Place("zone", 0f, 3f).AddComponent<BoxCollider2D>().IsTrigger = true;
    });

    [Theory]
    [InlineData(false, "floor", 5f)]
    [InlineData(true, "zone", 1.5f)]
    public void ADownwardRay_ReportsTheNearestSurface(bool includeTriggers, string expected, float distance)
    {
        Build();
        var hit = Physics2D.Raycast(new Vector2(0.2f, 5f), -Vector2.UnitY, 10f, includeTriggers: includeTriggers);

        Assert.Equal(expected, hit.Collider!.Name);
        Assert.Equal(distance, hit.Distance, 0.001f);
        // The fraction is of the length asked for, not of the way to the floor: 5 / 10 = 0.5 and
        // 1.5 / 10 = 0.15.
        Assert.Equal(distance / 10f, hit.Fraction, 0.001f);
        Assert.Equal(new Vector2(0.2f, 5f - distance), hit.Point);
        Assert.Equal(Vector2.UnitY, hit.Normal);
    }

    [Fact]
    public void ALine_ReportsItsFractionOfItsOwnLength()
    {
        Build();
        // Four units long and well to the side of the zone; it meets the floor after two, hence a
        // fraction of 0.5.
        var hit = Physics2D.Linecast(new Vector2(-3f, 2f), new Vector2(-3f, -2f), includeTriggers: false);

        Assert.Same(floor, hit.Collider);
        Assert.Equal(0.5f, hit.Fraction, 0.001f);
        Assert.Equal(2f, hit.Distance, 0.001f);
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 1f, 10f)]   // upward, away from everything
    [InlineData(0f, 5f, 0f, -1f, 1f)]  // too short to reach the zone
    [InlineData(0f, 5f, 0f, 0f, 10f)]  // no direction
    public void AMiss_HasNoCollider_AndAPointAtTheOrigin(float x, float y, float dx, float dy, float distance)
    {
        Build();
        var hit = Physics2D.Raycast(new Vector2(x, y), new Vector2(dx, dy), distance);

        // Only the collider tells a miss from a hit, as the origin could also be a real hit point.
        Assert.Null(hit.Collider);
        Assert.Equal(Vector2.Zero, hit.Point);
    }

    [Fact]
    public void Masks_LeaveOutOtherLayers()
    {
        Build();
        var hit = Physics2D.Raycast(new Vector2(0f, 5f), -Vector2.UnitY, 10f, layerMask: 1 << 9);
        Assert.Null(hit.Collider);
    }
}
