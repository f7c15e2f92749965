using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Demo;

/// <summary>
/// The demo's interface: one half per player, each with a sliced title panel and a button that
/// counts its taps, so that a tap reaching the right rectangle in either half, turned or not, shows.
/// </summary>
internal static class DemoInterface
{
    /// <summary>Border of the sliced panel and button art that keeps its size, in art pixels.</summary>
    static readonly UiBorder Border = new(24, 24, 24, 24);

    public static void Build(DemoSplitScreen split)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        split.firstHalf = Half(canvas, "Player 1");
        split.secondHalf = Half(canvas, "Player 2");
    }

    static UiRect Half(Canvas canvas, string player)
    {
        var half = Rect(canvas, player, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

        var title = Rect(half, "Title", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(300f, 64f));
        Image(title, "demo/panel.svg");
        Label(title, player, 30f, new Color(0.35f, 0.2f, 0.1f));

        var buttonRect = Rect(half, "Button", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(240f, 80f));
        var button = buttonRect.GameObject.AddComponent<UiButton>();
        button.TargetImage = Image(buttonRect, "demo/button.svg");
        var counter = buttonRect.GameObject.AddComponent<DemoTapCounter>();
        counter.label = Label(buttonRect, DemoTapCounter.Caption(0), 28f, Color.White);
        counter.label.OutlineWidth = 2f;
        counter.label.OutlineColor = new Color(0.1f, 0.3f, 0.1f);
        button.OnClick += counter.Count;
        return half;
    }

    static UiRect Rect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rect = parent.GameObject.AddChild(name).AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    static UiImage Image(UiRect rect, string art)
    {
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Sprite = new Sprite(art, 1f, 1f);
        image.Border = Border;
        return image;
    }

    /// <summary>A text filling the rectangle, on a child of its own so it draws above the rectangle's image.</summary>
    static UiText Label(UiRect rect, string text, float size, Color color)
    {
        var label = Rect(rect, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).GameObject.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }
}
