/*
 * Decorates runs of outline points in a small drawn level and checks which template copies appear,
 * where, and with what adjustments. The editor keeps its choices in decorData, one entry per
 * stretch of the run, and tests fill entries beforehand to pin a shift, a template or a size.
 * Results are read from the decoration containers or from the entries themselves. Template roots
 * and GenerateRandoms come before the decorating, and tests about chance swap in a GameRandom with
 * a known seed.
 */
using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Services;
using static Hillhop.Game.Tests.LevelBuilder.Drawings;

namespace Hillhop.Game.Tests.LevelBuilder;

public class DecorationTests
{
    /// <summary>A code above the cover limit: open sky.</summary>
    const byte Sky = 200;

    /// <summary>A rightward run along y 6 from x 0.5 to x 14, every half unit.</summary>
    static List<Vector2> Run() => [.. Enumerable.Range(1, 28).Select(i => new Vector2(0.5f * i, 6f))];

    static EditingScene OpenLevel()
    {
        var scene = EditingScene.Create(Blank(24, 20).Fill(0, 0, 23, 19, Sky));
        scene.Editor.treePrefabsRoot = EditingScene.Templates("tree", 2);
        scene.Editor.GenerateRandoms();
        return scene;
    }

    /// <summary>
    /// Adds a new child on each call, so decorating twice passes two different shapes of the same
    /// name and layer.
    /// </summary>
    static Transform Shape(EditingScene scene) => scene.Layer(1).GameObject.AddChild("SpriteShape1").Transform;

    static void Decorate(EditingScene scene, List<Vector2> points) =>
        scene.Editor.Decorate(points, Shape(scene), scene.Editor.tex!.Pixels);

    static List<GameObject> Made(Transform container) => [.. Enumerable.Range(0, container.ChildCount).Select(i => container.GetChild(i).GameObject)];

    [Theory]
    [InlineData(0, 3f)]    // a tree may stand from remainder 3 of its 6-unit stretch
    [InlineData(2, 5f)]    // the slot's shift moves that to remainder 5
    public void ATree_GoesToTheFirstPoint_FarEnoughIntoItsStretch(int shift, float firstTreeX)
    {
        var scene = OpenLevel();
        scene.Editor.decorData.Add(new DecorDatas { data = [new DecorData(-1) { x = shift }] });

        Decorate(scene, Run());

        // The second tree stands at 6 + 3 = 9 in both rows, because the shift belongs to the first
        // stretch's slot alone. The third stretch would need x 12 + 3 = 15, past the run's end at
        // 14, so it gets a slot but no tree.
        Assert.Equal([firstTreeX, 9f], Made(scene.Decorations(1)).Select(t => t.Transform.Position.X));
        Assert.Equal(7.5f, Made(scene.Decorations(1))[0].Transform.Position.Y);
        Assert.Equal(3, scene.Editor.decorData.Count); // slots for stretches 0 to 2, up to x 13.5
    }

    [Fact]
    public void ALeftwardRun_GetsNoDecorations()
    {
        var scene = OpenLevel();
        var run = Run();
        // The same points in the opposite order, so direction is the only difference from a run
        // that does get trees.
        run.Reverse();

        Decorate(scene, run);

        Assert.Equal(0, scene.Decorations(1).ChildCount);
    }

    [Fact]
    public void ARebuild_ReusesEveryChosenTemplate()
    {
        var scene = OpenLevel();
        scene.Editor.decorData.Add(new DecorDatas { data = [new DecorData(rnd: 1)] });
        Decorate(scene, Run());
        var first = Made(scene.Decorations(1)).Select(t => t.Name).ToArray();

        // A different seed would give different trees if the second pass drew again, so equal
        // names show that the slots were read.
        scene.Editor.random = new GameRandom(424242);
        Decorate(scene, Run());

        Assert.Equal("tree1", first[0]);
        // The second pass adds to the same container without emptying it, so the first names
        // appear twice over.
        Assert.Equal([.. first, .. first], Made(scene.Decorations(1)).Select(t => t.Name));
        Assert.Equal(first[1], scene.Editor.decorData[1].data[0].obj!.Name);
    }

    [Fact]
    public void ANewChoice_AvoidsTheTemplates_OfTheMostRecentStretches()
    {
        var scene = OpenLevel();
        var root = EditingScene.Templates("rock", 6);
        var decorData = scene.Editor.decorData;
        // Slot 0 is the empty one to be filled; its neighbours already hold templates 4 and 5,
        // which leaves 0 to 3 to choose from.
        decorData.AddRange([new DecorDatas(), new DecorDatas { data = [new DecorData(4)] }, new DecorDatas { data = [new DecorData(5)] }]);

        // An even choice among all six would miss both 4 and 5 through forty seeds less than once
        // in ten million tries, so a pass is not luck.
        for (ulong seed = 1; seed <= 40; seed++)
        {
            scene.Editor.random = new GameRandom(seed);
            // Without this the choice stored for the previous seed would be reused and the new
            // seed would never be tried.
            decorData[0].data.Clear();

            var chosen = scene.Editor.GetRandomPrefab(root, 0, layer: 1, type: 0)!;

            Assert.DoesNotContain(chosen.Name, new[] { "rock4", "rock5" });
            Assert.Equal(chosen.Name, "rock" + decorData[0].data[0].rnd);
        }
    }

    [Fact]
    public void Nothing_IsAvoided_WithThreeTemplates()
    {
        var scene = OpenLevel();
        var root = EditingScene.Templates("rock", 3);
        var decorData = scene.Editor.decorData;
        // Avoiding both neighbours here would leave only template 0, so the three different picks
        // expected below show that neither is ruled out.
        decorData.AddRange([new DecorDatas(), new DecorDatas { data = [new DecorData(1)] }, new DecorDatas { data = [new DecorData(2)] }]);

        var picks = new HashSet<int>();
        for (ulong seed = 1; seed <= 40; seed++)
        {
            scene.Editor.random = new GameRandom(seed);
            decorData[0].data.Clear();
            scene.Editor.GetRandomPrefab(root, 0, layer: 1, type: 0);
            picks.Add(decorData[0].data[0].rnd);
        }

        Assert.Equal([0, 1, 2], picks.Order());
    }

    [Fact]
    public void ASlotsAdjustments_ShapeItsCopy()
    {
        var scene = OpenLevel();
        scene.Editor.decorData.Add(new DecorDatas { data = [new DecorData(0) { size = 2f, mirror = true, visible = false }] });
        var tint = new Material("tint");

        // The point's x of 4 is past remainder 3 of its 6-unit stretch, far enough in for a copy
        // to be made.
        bool made = scene.Editor.AddDecoration(scene.Editor.treePrefabsRoot, new Vector2(4, 0), new Vector3(4, 1, 2), Quaternion.Identity,
            0, layer: 1, type: 0, spacing: 6, offset: 3, tint);

        var tree = scene.Editor.decorData[0].data[0].obj!;
        // A hidden slot still counts as made: its copy exists and is merely inactive.
        Assert.True(made);
        Assert.False(tree.ActiveSelf);
        // Size 2 doubles each axis, and the mirror then turns x negative.
        Assert.Equal(new Vector3(-2, 2, 2), tree.Transform.LocalScale);
        Assert.Same(tint, tree.GetComponent<SpriteRenderer>()!.Material);
    }

    [Fact]
    public void NoSlot_IsMade_WithoutARoot()
    {
        var scene = OpenLevel();
        scene.Editor.decorData.Add(new DecorDatas());

        Assert.False(scene.Editor.AddDecoration(null, new Vector2(4, 0), Vector3.Zero, Quaternion.Identity, 0, 1, 0, 6, 3, null));
        // The refusal also leaves the slot untouched, so no choice is stored for a decoration that
        // does not exist.
        Assert.Empty(scene.Editor.decorData[0].data);
    }

    [Fact]
    public void AnEmptyOutline_IsAnError()
    {
        var scene = OpenLevel();

        Assert.Throws<ArgumentException>(() => Decorate(scene, []));
    }

    [Fact]
    public void AGroundPiece_FillsTheRoomBelow_AndTakesTheForegroundMaterial()
    {
        // Ground code under the whole run: a room 12 wide and 16 deep below every point.
        var scene = EditingScene.Create(Blank(24, 20).Fill(0, 0, 23, 19, Sky).Fill(0, 0, 23, 4, TerrainCodes.Ground));
        // This scene does not come from OpenLevel, so the test sets up bushes only and gives the
        // editor no tree templates.
        scene.Editor.bushPrefabsRoot = EditingScene.Templates("bush", 7);
        scene.Editor.fgMaterial = new Material("fg");
        scene.Editor.GenerateRandoms();

        Decorate(scene, Run());

        // The first piece waits until twice its distance from x 1 exceeds the room's size, 12.
        var bush = Assert.Single(Made(scene.Decorations(4)));
        Assert.Equal("bush1", bush.Name);
        // At x 7 twice the distance is 2 × 6 = 12, which does not exceed 12; at the next point,
        // 7.5, it is 13, so the piece goes there.
        Assert.Equal(new Vector3(7.5f, 1f, -10f), bush.Transform.Position);
        Assert.Same(scene.Editor.fgMaterial, bush.GetComponent<SpriteRenderer>()!.Material);
    }
}
