/*
 * Checks what a SpriteShapeController keeps to itself: a copy made from a template has its own
 * spline and materials, and a bake uses the spline as it was at the call. Both tests change one
 * side after the copy or the call and then look at the other.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;
using Hillhop.Platform.Tests.Core;

namespace Hillhop.Platform.Tests.Shapes;

public class SpriteShapeControllerTests
{
    [Fact]
    public void ACopyOfATemplate_OwnsItsSplineAndMaterials()
    {
        TestEngine.Create(_ => { });
        var template = GameObject.CreateTemplate("ground");
        var shape = template.AddComponent<SpriteShapeController>();
        var renderer = template.AddComponent<SpriteShapeRenderer>();
        shape.spline.InsertPointAt(0, new Vector3(1, 2, 0));
        var grass = new Material("grass");
        // Instantiate runs after this, so the copy starts from a filled slot. Were the materials
        // shared, SetAllMaterials on the copy would put the error material here.
        renderer.materials[SpriteShapeRenderer.EdgeSlot] = grass;

        var copy = Objects.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var copiedShape = copy.GetComponent<SpriteShapeController>()!;
        copiedShape.spline.Clear();
        copiedShape.spline.IsOpenEnded = true;
        copy.GetComponent<SpriteShapeRenderer>()!.SetAllMaterials(new Material("error", MaterialKind.Error));

        Assert.Equal(1, shape.spline.GetPointCount());
        Assert.False(shape.spline.IsOpenEnded);
        Assert.Same(grass, renderer.materials[SpriteShapeRenderer.EdgeSlot]);
    }

    [Fact]
    public async Task Bake_WorksOnTheSpline_AsItStoodWhenAsked()
    {
        var shape = GameObject.CreateTemplate("ground").AddComponent<SpriteShapeController>();
        shape.bakeSettings = new SpriteShapeBakeSettings { BuildCollider = true };
        foreach (var (x, y) in new[] { (0f, 0f), (2f, 0f), (2f, 2f), (0f, 2f) })
            shape.spline.InsertPointAt(shape.spline.GetPointCount(), new Vector3(x, y, 0));

        var bake = shape.BakeMeshAsync();
        // The point goes after the call and before the await, so a bake that read the live spline
        // late could see three corners. Four corners give 4 collider points and two triangles,
        // hence 6 indices; three would give 3 and 3.
        shape.spline.RemovePointAt(3);
        await bake;

        Assert.Equal(4, shape.mesh!.ColliderLoop.Length);
        Assert.Equal(6, shape.mesh.FillIndices.Length);
    }
}
