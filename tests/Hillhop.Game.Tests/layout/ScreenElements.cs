using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Layout;

/// <summary>
/// What the layout tests measure on a screen: every shown button (a menu button, a touch control)
/// and text on every shown canvas, with its place on the screen in pixels.
/// </summary>
internal static class ScreenElements
{
    /// <summary>Rounding of the layout: edges that meet may overlap by this much, pixels.</summary>
    public const float Slack = 0.5f;

    public sealed record Element(string Path, UiScreenRect Rect, bool IsButton, Canvas Canvas);

    /// <summary>The shown buttons and texts under <paramref name="root"/> (every scene's objects when none).</summary>
    public static List<Element> Shown(GameObject? root = null)
    {
        var found = new List<Element>();
        foreach (var rect in ShownRects(root))
        {
            if (rect.Canvas is not { } canvas) continue;
            bool button = IsButton(rect);
            bool text = rect.GetComponent<UiText>() is { Enabled: true } label && label.Text.Length > 0;
            if (!button && !text) continue;
            var screen = rect.ScreenRect;
            // Places with nothing in them (a figure's origin) take no room.
            if (screen.Width <= Slack || screen.Height <= Slack) continue;
            found.Add(new Element(PathOf(rect.Transform), screen, button, canvas));
        }
        return found;
    }

    static IEnumerable<UiRect> ShownRects(GameObject? root)
    {
        if (root != null) return root.GetComponentsInChildren<UiRect>();
        var scenes = Engine.Current!.Scenes;
        return scenes.LoadedScenes.Append(scenes.KeptAlive).SelectMany(scene => scene.RootObjects).SelectMany(r => r.GetComponentsInChildren<UiRect>());
    }

    /// <summary>A button; one that fills the whole of its parent is the backdrop that catches taps beside the others, not one of them.</summary>
    static bool IsButton(UiRect rect) => !FillsParent(rect) && IsPressable(rect.GameObject);

    static bool FillsParent(UiRect rect) => rect.AnchorMin == Vector2.Zero && rect.AnchorMax == Vector2.One && rect.SizeDelta == Vector2.Zero;

    static bool IsPressable(GameObject obj) =>
        obj.GetComponent<UiButton>() is { Enabled: true } || obj.GetComponent<VirtualButton>() is { Enabled: true } || obj.GetComponent<VirtualDPad>() is { Enabled: true };

    public static bool Inside(UiScreenRect inner, UiScreenRect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack
        && inner.X + inner.Width <= outer.X + outer.Width + Slack
        && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;

    public static bool Overlap(UiScreenRect a, UiScreenRect b) =>
        MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X) > Slack
        && MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y) > Slack;

    static string PathOf(Transform transform) =>
        transform.Parent is { } parent ? PathOf(parent) + "/" + transform.GameObject.Name : transform.GameObject.Name;
}
