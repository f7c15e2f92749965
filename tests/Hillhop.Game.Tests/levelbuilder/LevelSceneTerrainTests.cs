/*
 * Runs the demo level and holds the scene against the file it was built from: shapes, decorations,
 * colliders and placed objects. Expected names and counts are read from the file, so editing the
 * level seldom breaks them.
 */
using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes;
using Hillhop.Game.Scenes.Demo;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Tests.LevelBuilder;

public class LevelSceneTerrainTests
{
    [Fact]
    public void TheDemoLevel_HoldsTheBuiltTerrainDecorationsAndObjects()
    {
        LevelFile file = LevelFileJson.Read(LevelFiles.PathOf(LevelFiles.DemoScene));
        using var run = new GameRun().Start(LevelFiles.DemoScene);

        Transform level = Objects.Find("Level")!.Transform;
        // Inactive children are included because the file also lists shapes and decorations that
        // are not shown.
        var shapes = level.GameObject.GetComponentsInChildren<SpriteShapeController>(includeInactive: true);
        Assert.Equal(file.Shapes.Select(s => s.Name), shapes.Select(s => s.GameObject.Name));
        Assert.All(shapes, s => Assert.NotNull(s.mesh));
        Assert.Equal(file.Decorations.Count, level.Find("Decorations")!.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Length);

        var ground = shapes[0].GetComponent<EdgeLoopCollider2D>()!;
        Assert.Equal("Ground", Layers.LayerToName(ground.GameObject.Layer));
        // Compared shape by shape in file order: a collider exists exactly where the file says the
        // shape collides.
        Assert.Equal(file.Shapes.Select(s => s.Collides), shapes.Select(s => s.GetComponent<EdgeLoopCollider2D>() != null));
        // Straight down from above the start, the first thing met is the ground's surface.
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(0f, 10f), -Vector2.UnitY, 40f, Layers.GetMask("Ground"));
        // The ray runs from y 10 down to y -30 and sees only the Ground layer.
        Assert.Same(ground, hit.Collider);

        Transform placed = level.Find("Objects")!;
        Assert.Equal(file.Objects.Count, placed.ChildCount);
        // These two checks rest on the order of objects in the demo file: the first is scaled to
        // 1.1 and the third is mirrored, which shows as a negative x scale.
        Assert.Equal(new Vector3(1.1f), placed.GetChild(0).LocalScale);
        Assert.True(placed.GetChild(2).LocalScale.X < 0f);
    }
}
