using System.Numerics;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Demo;

/// <summary>
/// A scene that shows what the renderer draws, for the window smoke test and for looking at the
/// window by eye: scenery at several depths (parallax as the cameras pan), a grassy hill made from
/// a sprite shape, sparkles, a split screen whose second half is turned by 180°, a framed inset
/// in each half showing the hero close up, and an interface with a tap counter in each half.
/// </summary>
internal static class DemoScene
{
    public const string Name = "demo";

    /// <summary>Distance of both cameras from the level plane, units.</summary>
    const float CameraDistance = 15f;

    /// <summary>Half the hill's width and the height of its top above its base, units.</summary>
    const float HillHalfWidth = 40f, HillBase = -9f, HillTop = -3f;

    /// <summary>Points along the hill's top; enough that the straight pieces read as a curve.</summary>
    const int HillTopPoints = 48;

    /// <summary>Where the insets look (the hero on the hill), and from how far, units.</summary>
    static readonly Vector3 insetView = new(0f, -1.6f, -8f);

    public static void Build(Scene scene)
    {
        Scenery();
        Hill();
        Sparkles();
        var split = new GameObject("Split screen").AddComponent<DemoSplitScreen>();
        split.first = View("Camera 1", 0f);
        split.second = View("Camera 2", 1f);
        split.firstInset = Inset("Inset 1", 2f);
        split.secondInset = Inset("Inset 2", 3f);
        DemoInterface.Build(split);
    }

    static void Scenery()
    {
        for (int i = -2; i <= 2; i++) Picture("Mountain", "demo/mountain.svg", 56f, 28f, new Vector3(i * 50f, -18f, 40f), "back");
        for (int i = -3; i <= 3; i++) Picture("Cloud", "demo/cloud.svg", 8f, 4f, new Vector3(i * 17f + 4f, 7f + (i & 1) * 2f, 25f), "back");
        Picture("Sun", "test/sun.svg", 6f, 6f, new Vector3(-14f, 14f, 60f), "back");
        // Trees stand behind the hill with their feet hidden in it; bushes and the hero stand on its top.
        for (int i = -4; i <= 4; i++) Picture("Tree", "demo/tree.svg", 5.4f, 9f, new Vector3(i * 11f + 3f, HillBase + 1f, 6f));
        for (int i = -6; i <= 6; i++) OnHill("Bush", "demo/bush.svg", 3f, 1.5f, i * 7f + 2f, -0.5f, order: 2);
        OnHill("Hero", "demo/hero.svg", 2f, 2.4f, 0f, -0.2f, order: 1);
    }

    /// <summary>The height of the hill's top at <paramref name="x"/>: two waves over its mean height.</summary>
    static float HillHeight(float x) => HillTop + 1.2f * MathF.Sin(x * 0.35f) + 0.6f * MathF.Sin(x * 0.9f + 1f);

    static void OnHill(string name, string art, float width, float height, float x, float z, int order) =>
        Picture(name, art, width, height, new Vector3(x, HillHeight(x) - 0.3f, z), order: order);

    static SpriteRenderer Picture(string name, string art, float width, float height, Vector3 position, string layer = "Default", int order = 0)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.Transform.LocalPosition = position;
        renderer.Sprite = new Sprite(art, width, height) { Pivot = new Vector2(0.5f, 0f) };
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A rolling hill: a wavy top over a flat base, dressed with grass and a few flowery stretches.</summary>
    static void Hill()
    {
        var hill = new GameObject("Hill");
        var shape = hill.AddComponent<SpriteShapeController>();
        shape.bakeSettings = new SpriteShapeBakeSettings { EdgeHalfWidth = 0.6f };
        var spline = shape.spline;
        for (int i = 0; i < HillTopPoints; i++)
        {
            float x = -HillHalfWidth + 2f * HillHalfWidth * i / (HillTopPoints - 1);
            spline.InsertPointAt(i, new Vector3(x, HillHeight(x), 0f));
            spline.SetSpriteIndex(i, i % 7 == 3 ? 1 : 0);
        }
        spline.InsertPointAt(HillTopPoints, new Vector3(HillHalfWidth, HillBase, 0f));
        spline.InsertPointAt(HillTopPoints + 1, new Vector3(-HillHalfWidth, HillBase, 0f));
        var renderer = hill.AddComponent<SpriteShapeRenderer>();
        renderer.materials[SpriteShapeRenderer.FillSlot] = new Material("demo/grass-fill");
        renderer.materials[SpriteShapeRenderer.EdgeSlot] = new Material("demo/grass-edge");
        shape.BakeMeshAsync().Wait();
    }

    static void Sparkles()
    {
        var emitter = new GameObject("Sparkles").AddComponent<ParticleEmitter>();
        emitter.Transform.LocalPosition = new Vector3(0f, HillTop + 2.5f, -0.3f);
        emitter.Sprite = new Sprite("demo/star.svg", 1f, 1f);
        emitter.Rate = 12f;
        emitter.SpeedMin = 1f;
        emitter.SpeedMax = 2.5f;
        emitter.Gravity = new Vector2(0f, -2f);
        emitter.StartSize = 0.6f;
        emitter.EndSize = 0.1f;
        emitter.AngularSpeedMax = 180f;
        emitter.StartRotationMax = 360f;
        emitter.SortingOrder = 3;
    }

    static Camera Inset(string name, float depth)
    {
        var camera = View(name, depth);
        camera.Transform.LocalPosition = insetView;
        camera.Frame = LevelViews.insetFrame;
        return camera;
    }

    static Camera View(string name, float depth)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
        camera.Depth = depth;
        return camera;
    }
}
