using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Where the queries look for colliders: one Aether bounding-volume tree per layer, holding every
/// piece of every collider that takes part in the simulation. Aether's own broad phase holds all
/// layers in one tree, where the thousands of still terrain edges and the bodies moving over them
/// make a deep, tangled tree; apart, each stays shallow, and a query for the characters never
/// walks the terrain at all.
/// </summary>
internal sealed class QueryIndex
{
    /// <summary>A piece of a collider: one child of a fixture (an outline has one per edge).</summary>
    public readonly record struct Piece(Fixture Fixture, int Child);

    readonly DynamicTree<Piece>?[] trees = new DynamicTree<Piece>?[Core.Layers.Count];
    readonly int[] pieceCounts = new int[Core.Layers.Count];
    int filledLayers;

    /// <summary>The layers that hold at least one piece, as a mask.</summary>
    public int FilledLayers => filledLayers;

    public DynamicTree<Piece> TreeOf(int layer) => trees[layer]!;

    public void Add(Collider2D collider)
    {
        if (collider.Leaving) return;
        int layer = collider.GameObject.Layer;
        var tree = trees[layer] ??= new DynamicTree<Piece>();
        collider.Body!.Body.GetTransform(out var place);
        foreach (var fixture in collider.Fixtures)
            for (int child = 0; child < fixture.Shape.ChildCount; child++)
            {
                fixture.Shape.ComputeAABB(out var bounds, ref place, child);
                int id = tree.AddProxy(ref bounds);
                tree.SetUserData(id, new Piece(fixture, child));
                collider.QueryIds.Add(id);
            }
        collider.QueryLayer = layer;
        pieceCounts[layer] += collider.QueryIds.Count;
        if (pieceCounts[layer] > 0) filledLayers |= 1 << layer;
    }

    public void Remove(Collider2D collider)
    {
        int layer = collider.QueryLayer;
        if (layer < 0) return;
        var tree = trees[layer]!;
        foreach (int id in collider.QueryIds) tree.RemoveProxy(id);
        pieceCounts[layer] -= collider.QueryIds.Count;
        if (pieceCounts[layer] == 0) filledLayers &= ~(1 << layer);
        collider.QueryIds.Clear();
        collider.QueryLayer = -1;
    }

    /// <summary>Follows a body that moved by <paramref name="displacement"/>; a piece still inside its padded bounds costs only a comparison.</summary>
    public void Move(PhysicsBody physics, Vector2 displacement)
    {
        physics.Body.GetTransform(out var place);
        var ahead = displacement.ToAether();
        foreach (var collider in physics.Colliders) Move(collider, ref place, ahead);
    }

    /// <summary>Follows a collider whose shapes changed in its fixtures.</summary>
    public void Refresh(Collider2D collider)
    {
        collider.Body!.Body.GetTransform(out var place);
        Move(collider, ref place, default);
    }

    void Move(Collider2D collider, ref AetherTransform place, AVector2 ahead)
    {
        if (collider.QueryLayer < 0) return;
        var tree = trees[collider.QueryLayer]!;
        int k = 0;
        foreach (var fixture in collider.Fixtures)
            for (int child = 0; child < fixture.Shape.ChildCount; child++)
            {
                fixture.Shape.ComputeAABB(out var bounds, ref place, child);
                tree.MoveProxy(collider.QueryIds[k++], ref bounds, ahead);
            }
    }

    public void Add(PhysicsBody physics)
    {
        foreach (var collider in physics.Colliders) Add(collider);
    }

    public void Remove(PhysicsBody physics)
    {
        foreach (var collider in physics.Colliders) Remove(collider);
    }
}
