/*
 * Checks the placement arithmetic of Transform and the helpers in Rotations. The transform tests
 * first create an engine with an empty scene, then set positions on parents and children and read
 * them back in world and local terms. The rotation tests need no engine and judge a rotation by
 * where it turns an axis.
 */
using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotations by sine and cosine leave small float errors that exact
    /// equality would reject.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldValues_FollowTheParentChain()
    {
        TestEngine.Create(_ => { });
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Rotations.AboutZ(90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = parent.AddChild("child", new Vector3(1, 0, 0));

        // Scale comes first, then rotation, then position: (1, 0, 0) doubles to (2, 0, 0), turns
        // to (0, 2, 0) and moves to (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), parent.Transform.InverseTransformPoint(child.Transform.Position));

        child.Transform.Position = new Vector3(10, 4, 0);
        // The same steps backwards: (0, 4, 0) from the parent, turned back to (4, 0, 0), halved to
        // (2, 0, 0).
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);

        parent.Transform.Position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 4, 0), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_KeepsTheWorldPlacement_WhenAsked()
    {
        TestEngine.Create(_ => { });
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(3, 4, 0);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(1, 1, 0);
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 1, 0), b.Transform.Position);
        Near(new Vector3(-2, -3, 0), b.Transform.LocalPosition);
        // b is already a child of a, so this would close a loop in the parent chain.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(10, 20, 30)]
    public void EulerAngles_SurviveARoundTrip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        // Compares the rotations, not the angles, as different Euler angles can describe the same
        // rotation.
        Assert.True(Rotations.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void LookAndFromToRotations_TurnTheAxes_WhereAsked()
    {
        var look = Rotations.LookRotation(new Vector3(1, 0, 0), Vector3.UnitY);
        Near(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitZ, look));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, look));

        var turn = Rotations.FromToRotation(Vector3.UnitX, Vector3.UnitY);
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, turn));
        // Opposite vectors have no single turning axis, because their cross product is zero, yet
        // the result must still be a half turn.
        Near(-Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Rotations.FromToRotation(Vector3.UnitX, -Vector3.UnitX)));
    }
}
