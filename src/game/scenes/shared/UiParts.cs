using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Shared;

/// <summary>
/// Small pieces for building interface screens in canvas units (1280 × 720 reference, y up):
/// rectangles placed at an anchor or inset in their parent, pictures, translated labels and buttons.
/// </summary>
internal static class UiParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The area every page over a scene is made to fit (the level's scrolls, pause menu and
    /// settings, the result card, the option pages), canvas units: a page up to this size is
    /// never cut, whatever the window's shape.
    /// </summary>
    public static readonly Vector2 PageArea = new(960f, 720f);

    /// <summary>Makes <paramref name="canvas"/> show <see cref="PageArea"/> whole in any window: a narrow (portrait) one shrinks it to its width.</summary>
    public static void FitPageArea(Canvas canvas)
    {
        canvas.ReferenceResolution = PageArea;
        canvas.ScreenMatchMode = ScreenMatchMode.Expand;
    }

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits <paramref name="offset"/> from the point <paramref name="anchor"/> of the parent (0–1).</summary>
    public static GameObject At(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = parent.AddChild(name);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle that fills its parent less the given margins.</summary>
    public static GameObject Inset(GameObject parent, string name, float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        var obj = parent.AddChild(name);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        rect.AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return obj;
    }

    /// <summary>Art from <c>assets/art</c> stretched over the object's rectangle, or a plain colour when <paramref name="art"/> is null.</summary>
    public static UiImage Picture(GameObject obj, string? art, Color color)
    {
        var image = obj.AddComponent<UiImage>();
        if (art != null)
        {
            image.Sprite = new Sprite(art, 1f, 1f);
            image.Border = UiArt.BorderOf(art);
        }
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Art drawn for the reference screen (1280 × 720) covering the whole of its parent without
    /// being stretched: a window of another shape crops the picture instead, so its sun stays round.
    /// </summary>
    public static UiImage Backdrop(GameObject parent, string name, string art)
    {
        var obj = Inset(parent, name);
        var rect = obj.GetComponent<UiRect>()!;
        rect.AspectMode = UiAspectMode.EnvelopeParent;
        var reference = Canvas.DefaultReferenceResolution;
        rect.AspectRatio = reference.X / reference.Y;
        return Picture(obj, art, Color.White);
    }

    /// <summary>A text filled from the text tables by <paramref name="key"/> whenever it is shown.</summary>
    public static UiText Label(GameObject obj, string key, float fontSize, Color color, UiTextAlignment alignment = UiTextAlignment.MiddleCenter)
    {
        var text = Text(obj, fontSize, color, alignment);
        obj.AddComponent<LocalizedText>().key = key;
        return text;
    }

    /// <summary>A text the game writes itself (a count, a clock).</summary>
    public static UiText Text(GameObject obj, float fontSize, Color color, UiTextAlignment alignment = UiTextAlignment.MiddleCenter)
    {
        var text = obj.AddComponent<UiText>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A button on a picture that runs <paramref name="onClick"/>.</summary>
    public static UiButton Button(GameObject obj, string? art, Color color, Action onClick)
    {
        Picture(obj, art, color);
        var button = obj.AddComponent<UiButton>();
        button.OnClick += onClick;
        return button;
    }

    /// <summary>A button with a translated caption across it.</summary>
    public static UiButton CaptionButton(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string key, Action onClick)
    {
        var obj = At(parent, name, anchor, offset, size);
        var button = Button(obj, UiArt.Button, Color.White, onClick);
        Label(Inset(obj, "Caption"), key, size.Y * CaptionHeightShare, UiArt.ButtonInk);
        return button;
    }

    /// <summary>Share of a button's height that its caption's letters take.</summary>
    const float CaptionHeightShare = 0.5f;
}
