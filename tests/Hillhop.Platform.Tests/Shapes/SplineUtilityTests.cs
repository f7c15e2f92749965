/*
 * Checks the tangents that SplineUtility.CalculateTangents derives from a point, its two
 * neighbours, a forward axis and a scale. The cases go from a straight run through a right-angled
 * corner to two degenerate layouts where the usual direction vanishes. Expected values are worked
 * out by hand.
 */
using System.Numerics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Platform.Tests.Shapes;

public class SplineUtilityTests
{
    /// <summary>
    /// Allows for rounding in the square roots; the degenerate zero case below compares exactly
    /// instead.
    /// </summary>
    const float Tolerance = 1e-5f;

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void AStraightRun_GetsTangentsAlongTheOutline()
    {
        SplineUtility.CalculateTangents(new Vector3(1, 1, 0), previous: new Vector3(0, 0, 0), next: new Vector3(3, 3, 0),
            Vector3.UnitZ, 0.5f, out var right, out var left);

        // The tangent's length is the scale, 0.5, whatever the distance to the neighbours: split
        // evenly over x and y that is about 0.354 each.
        float h = 0.5f * MathF.Sqrt(0.5f);
        AssertNear(new Vector3(h, h, 0), right);
        AssertNear(new Vector3(-h, -h, 0), left);
    }

    [Fact]
    public void ACorner_GetsMirroredTangents_AcrossTheBisector()
    {
        // Coming from the left and leaving upwards: the curve rounds the corner towards up-right.
        SplineUtility.CalculateTangents(Vector3.Zero, previous: new Vector3(-1, 0, 0), next: new Vector3(0, 2, 0),
            Vector3.UnitZ, 2f, out var right, out var left);

        // The neighbours are 1 and 2 units away, yet x and y come out equal at about 1.414, so
        // only the directions to them count.
        float h = 2f * MathF.Sqrt(0.5f);
        AssertNear(new Vector3(h, h, 0), right);
        AssertNear(-right, left);
    }

    [Fact]
    public void NeighboursOnTheSameSpot_UseTheForwardAxis()
    {
        // A spike: out and back to the same point. d1 + d2 points at the spike; forward × that is across it.
        SplineUtility.CalculateTangents(Vector3.Zero, previous: new Vector3(0, 1, 0), next: new Vector3(0, 1, 0),
            new Vector3(0, 0, 1), 1f, out var right, out var left);

        // UnitZ × UnitY is (-1, 0, 0), which at scale 1 is the right tangent itself.
        AssertNear(new Vector3(-1, 0, 0), right);
        AssertNear(new Vector3(1, 0, 0), left);
    }

    [Fact]
    public void APointOnTopOfItsNeighbours_GetsNoTangents()
    {
        SplineUtility.CalculateTangents(Vector3.One, Vector3.One, Vector3.One, Vector3.UnitZ, 1f, out var right, out var left);

        // Offsets of length zero have no direction, and normalising them would give NaN; the exact
        // comparison with zero rules that out.
        Assert.Equal(Vector3.Zero, right);
        Assert.Equal(Vector3.Zero, left);
    }
}
