using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;
using static Hillhop.Platform.Shapes.ShapeMath;

namespace Hillhop.Game.LevelBuilder;

/// <summary>Terrain shapes: making an empty one from a template, and choosing a traced one's edge sprites.</summary>
public sealed partial class ShapeEditor
{
    /// <summary>A shape reaching below this height (level units) counts as low ground, which keeps its traced edge sprites.</summary>
    const float LowGroundY = -15f;

    /// <summary>Vertical part of a segment's direction above which the segment is a steep side.</summary>
    const float SteepSegment = 0.7f;

    /// <summary>Gentle stretches between steep sides closer than this many drawing pixels get the plain edge.</summary>
    const float NarrowGapPixels = 5f;

    /// <summary>The plain edge sprite, for everything that is not a top or an underside.</summary>
    const int PlainEdgeSprite = 2;

    /// <summary>Prefix of the names of shape objects; the tool's number follows.</summary>
    const string ShapeNamePrefix = "SpriteShape";

    /// <summary>
    /// Copies <paramref name="prototype"/> into layer container <paramref name="parent"/> as an empty
    /// shape named after <paramref name="id"/>, at depth <paramref name="z"/> and level with the builder.
    /// <paramref name="x"/> and <paramref name="y"/> are passed by the tool but place nothing: the trace
    /// positions the outline itself. Null when there is no template.
    /// </summary>
#pragma warning disable IDE1006 // the game's inherited lower-case name, kept
    internal SpriteShapeController? createShape(SpriteShapeController? prototype, Transform parent, int id, int x, int y, int z,
        Material? material)
#pragma warning restore IDE1006
    {
        if (prototype == null) return null;
        GameObject copy = Objects.Instantiate(prototype.GameObject, parent);
        var shape = copy.GetComponent<SpriteShapeController>()!;
        copy.Name = ShapeNamePrefix + id;
        shape.spline.Clear();
        copy.Transform.LocalPosition = new Vector3(0f, -Transform.Position.Y, z);
        if (material != null) copy.GetComponent<SpriteShapeRenderer>()?.SetAllMaterials(material);
        return shape;
    }

    /// <summary>
    /// Chooses the edge sprites of a traced spline. Shapes that stay above <see cref="LowGroundY"/>
    /// get the plain edge everywhere; low ones keep the trace's choice, except that a short gentle
    /// stretch between two steep sides gets the plain edge where the trace left sprite 0.
    /// </summary>
    /// <returns>Whether the shape reaches below <see cref="LowGroundY"/>.</returns>
    internal bool SetSprites(Spline spline)
    {
        int n = spline.GetPointCount();
        if (n == 0) return false;

        float scaleY = Transform.LocalScale.Y;
        bool low = false;
        for (int i = 0; i < n && !low; i++) low = spline.GetPosition(i).Y * scaleY < LowGroundY;

        bool previousSteep = true;
        int lastSteep = n - 1;
        for (int i = n - 1; i >= 0; i--)
        {
            if (!low) spline.SetSpriteIndex(i, PlainEdgeSprite);
            if (i == n - 1) continue;

            Vector3 p = spline.GetPosition(i);
            bool steep = MathF.Abs(Unit(p - spline.GetPosition(i + 1)).Y) > SteepSegment;
            if (previousSteep || !steep)
            {
                previousSteep = steep;
                if (steep) lastSteep = i;
                continue;
            }

            // The first steep segment after a gentle run: a narrow run gets the plain edge.
            if (MathF.Abs(p.X - spline.GetPosition(lastSteep).X) < NarrowGapPixels * sx)
                for (int j = i + 1; j < lastSteep; j++)
                    if (spline.GetSpriteIndex(j) == 0) spline.SetSpriteIndex(j, PlainEdgeSprite);
            previousSteep = true;
            lastSteep = i;
        }
        return low;
    }
}
