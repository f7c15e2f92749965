/*
 * Checks two steps of building terrain: createShape, which copies a template under a layer's
 * object, and SetSprites, which rewrites a spline's edge sprites and returns whether the shape
 * counts as low ground. The createShape tests run in an EditingScene over a blank drawing. The
 * SetSprites tests need only a bare ShapeEditor and a spline from Points, whose starting sprites
 * matter because some of them survive the call.
 */
using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;
using static Hillhop.Game.Tests.LevelBuilder.Drawings;

namespace Hillhop.Game.Tests.LevelBuilder;

public class TerrainShapeTests
{
    static Spline Points(params (float X, float Y, int Sprite)[] points)
    {
        var spline = new Spline();
        foreach (var (x, y, sprite) in points)
        {
            spline.InsertPointAt(spline.GetPointCount(), new Vector3(x, y, 0));
            // The sprite belongs to the point just inserted, so the index is the new count less
            // one.
            spline.SetSpriteIndex(spline.GetPointCount() - 1, sprite);
        }
        return spline;
    }

    static int[] Sprites(Spline spline) => [.. Enumerable.Range(0, spline.GetPointCount()).Select(spline.GetSpriteIndex)];

    [Fact]
    public void ANewShape_IsAnEmptyNamedCopy_LevelWithTheBuilder()
    {
        var scene = EditingScene.Create(Blank(12, 10), builderPosition: new Vector3(3, 8, 0));
        var stone = new Material("stone");

        var shape = scene.Editor.createShape(EditingScene.ShapeTemplate(new Material("grass")), scene.Layer(2), 7, x: 40, y: 50, z: -3, stone)!;

        Assert.Equal("SpriteShape7", shape.Name);
        Assert.Same(scene.Layer(2), shape.Transform.Parent);
        Assert.Equal(0, shape.spline.GetPointCount());
        // Y is the builder's 8 negated and Z is the argument; neither the builder's X nor the
        // arguments 40 and 50 show up here.
        Assert.Equal(new Vector3(0, -8, -3), shape.Transform.LocalPosition);
        Assert.Equal([stone, stone], shape.GetComponent<SpriteShapeRenderer>()!.materials);
    }

    [Fact]
    public void TheTemplatesMaterials_Stay_WithoutAMaterial()
    {
        var scene = EditingScene.Create(Blank(12, 10));
        var grass = new Material("grass");

        var shape = scene.Editor.createShape(EditingScene.ShapeTemplate(grass), scene.Layer(0), 1, 0, 0, 0, material: null)!;

        Assert.Equal([grass, grass], shape.GetComponent<SpriteShapeRenderer>()!.materials);
    }

    [Fact]
    public void Nothing_IsMade_WithoutATemplate()
    {
        var scene = EditingScene.Create(Blank(12, 10));

        Assert.Null(scene.Editor.createShape(null, scene.Layer(0), 1, 0, 0, 0, null));
        Assert.Equal(0, scene.Layer(0).ChildCount);
    }

    [Fact]
    public void AShapeAboveTheLowGround_GetsThePlainEdge_Everywhere()
    {
        // A lowest point of −14 is not low ground yet, while the −20 of the test below is.
        var spline = Points((0, 0, 1), (5, -14, 0), (9, 0, 5), (9, 3, 3));

        bool low = GameObject.CreateTemplate("builder").AddComponent<ShapeEditor>().SetSprites(spline);

        Assert.False(low);
        Assert.Equal([2, 2, 2, 2], Sprites(spline));
    }

    /// <summary>
    /// A pixel is 1.5 wide, so the limit is 7.5. Ends at x 10 and 16 lie 6 apart, and only points 2
    /// and 4 change: point 3 keeps its 1, and point 5 on the steep side its 0.
    /// </summary>
    [Theory]
    [InlineData(16f, new[] { 0, 0, 2, 1, 2, 0, 0 })]   // steep ends 6 apart: the gentle stretch between gets the plain edge
    [InlineData(18f, new[] { 0, 0, 0, 1, 0, 0, 0 })]   // 8 apart, not below 5 pixel widths: left alone
    public void ANarrowStretchBetweenSteepSides_GetsThePlainEdge_OnLowGround(float farSide, int[] expected)
    {
        // Walked from the end: down a steep side at x 10, along y −5, down another steep side at farSide.
        var spline = Points((10, -20, 0), (farSide, -10, 0), (farSide, -5, 0), (14, -5, 1), (12, -5, 0), (10, -5, 0), (10, 0, 0));

        bool low = GameObject.CreateTemplate("builder").AddComponent<ShapeEditor>().SetSprites(spline);

        Assert.True(low);
        Assert.Equal(expected, Sprites(spline));
    }
}
