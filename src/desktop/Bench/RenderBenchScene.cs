using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Services;
using Hillhop.Platform.Shapes;
using Hillhop.Platform.UI;

namespace Hillhop.Desktop.Bench;

/// <summary>
/// The render benchmark's scene, heavier than any level: a backdrop of whole-view pictures behind
/// each other (what costs a software renderer most is pixels filled, and a level's sky, ranges and
/// hills fill the view several times over), 500 sprites at many depths and layers, a sprite shape
/// of 2,000 points and a full interface of panels, buttons and texts.
/// </summary>
public static class RenderBenchScene
{
    public const string Name = "bench-render";

    public const int SpriteCount = 500;
    public const int ShapePoints = 2000;
    private const int ButtonColumns = 6, ButtonRows = 2;

    /// <summary>The sprites spread over the part of the level plane the camera shows, and this deep, units.</summary>
    private const float HalfWidth = 14f, HalfHeight = 7.5f, DeepestSprite = 20f;

    /// <summary>The backdrop's pictures from far to near, each covering the whole view at its depth, units from the level plane.</summary>
    private static readonly (string Art, float Depth)[] Backdrop =
    [
        ("sky/gradient.svg", 600f), ("sky/mountains.svg", 90f), ("sky/forest-ridges-far.svg", 70f), ("sky/foothills.svg", 45f),
        ("sky/forest-ridges.svg", 35f), ("decor/far-hills.svg", 25f),
    ];

    /// <summary>How much larger than the view each backdrop picture is, so none of its edges shows.</summary>
    private const float BackdropMargin = 1.1f;

    /// <summary>Draw order of the backdrop, below every sprite.</summary>
    private const int BackdropOrder = -1;

    private static readonly string[] Art = ["demo/tree.svg", "demo/bush.svg", "demo/cloud.svg", "demo/hero.svg", "demo/star.svg", "test/sun.svg"];
    private static readonly UiBorder Border = new(24, 24, 24, 24);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -15f);
        BackdropLayers(camera);
        Sprites(new GameRandom(1));
        Shape();
        Interface();
    }

    private static void BackdropLayers(Camera camera)
    {
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        foreach (var (art, depth) in Backdrop)
        {
            float height = 2f * (depth - camera.Transform.LocalPosition.Z) * tanHalf * BackdropMargin;
            // Wide enough for a 21:9 window.
            float width = height * 21f / 9f;
            var renderer = new GameObject($"Backdrop {art}").AddComponent<SpriteRenderer>();
            renderer.Transform.LocalPosition = new Vector3(0f, 0f, depth);
            renderer.Sprite = new Sprite(art, width, height);
            renderer.SortingOrder = BackdropOrder;
        }
    }

    private static void Sprites(GameRandom random)
    {
        for (int i = 0; i < SpriteCount; i++)
        {
            var renderer = new GameObject($"Sprite {i}").AddComponent<SpriteRenderer>();
            float depth = random.Range(0f, DeepestSprite);
            float reach = 1f + depth / 15f;
            renderer.Transform.LocalPosition = new Vector3(random.Range(-HalfWidth, HalfWidth) * reach, random.Range(-HalfHeight, HalfHeight) * reach, depth);
            renderer.Transform.LocalRotation = Rotations.AboutZ(random.Range(-20f, 20f));
            float size = random.Range(1f, 3f);
            renderer.Sprite = new Sprite(Art[i % Art.Length], size, size);
            renderer.SortingOrder = i % 3;
            renderer.FlipX = i % 2 == 0;
        }
    }

    /// <summary>A closed wavy ring of straight pieces, so each of its points is one outline sample.</summary>
    private static void Shape()
    {
        var ring = new GameObject("Ring");
        ring.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        var shape = ring.AddComponent<SpriteShapeController>();
        shape.bakeSettings = new SpriteShapeBakeSettings { EdgeHalfWidth = 0.3f };
        for (int i = 0; i < ShapePoints; i++)
        {
            float angle = MathF.Tau * i / ShapePoints;
            float radius = 6f + 0.6f * MathF.Sin(angle * 40f);
            shape.spline.InsertPointAt(i, new Vector3(MathF.Cos(angle) * radius * 1.6f, MathF.Sin(angle) * radius, 0f));
            shape.spline.SetSpriteIndex(i, (i / 50) % 2);
        }
        var renderer = ring.AddComponent<SpriteShapeRenderer>();
        renderer.materials[SpriteShapeRenderer.FillSlot] = new Material("demo/grass-fill");
        renderer.materials[SpriteShapeRenderer.EdgeSlot] = new Material("demo/grass-edge");
        shape.BakeMeshAsync().Wait();
    }

    /// <summary>A heads-up bar, a sliced panel with text and two rows of labelled buttons.</summary>
    private static void Interface()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var bar = Box(canvas, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 80f));
        Image(bar, "demo/panel.svg");
        Text(bar, "Level 12   Gems 37   00:42.5", 36f);

        var panel = Box(canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 60f), new Vector2(640f, 220f));
        Image(panel, "demo/panel.svg");
        Text(panel, "Find every friend and bring them to the door. Small friends ride on bigger ones; each has one skill.", 28f);

        for (int row = 0; row < ButtonRows; row++)
        {
            for (int column = 0; column < ButtonColumns; column++)
            {
                var position = new Vector2((column - (ButtonColumns - 1) / 2f) * 190f, 40f + row * 100f);
                var button = Box(canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), position, new Vector2(170f, 80f));
                button.GameObject.AddComponent<UiButton>().TargetImage = Image(button, "demo/button.svg");
                var label = Text(button, $"Button {row * ButtonColumns + column + 1}", 26f);
                label.Color = Color.White;
                label.OutlineColor = Color.FromHex("#1f4a1a");
                label.OutlineWidth = 2f;
            }
        }
    }

    private static UiRect Box(Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = parent.GameObject.AddChild("Box").AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    private static UiImage Image(UiRect rect, string art)
    {
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Sprite = new Sprite(art, 1f, 1f);
        image.Border = Border;
        return image;
    }

    private static UiText Text(UiRect rect, string text, float size)
    {
        var child = Box(rect, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-32f, -16f));
        var label = child.GameObject.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Color.FromHex("#4a2e14");
        return label;
    }
}
