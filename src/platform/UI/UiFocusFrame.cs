using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.UI;

/// <summary>
/// How the keyboard and gamepad focus looks: a sliced picture drawn around the focused button,
/// a little outside its rectangle and over everything of its canvas. A frame never touches the
/// button's own colours, so a character figure that is a button keeps its colours while focused.
/// The game sets one on the <see cref="UiNavigator"/>; without one the focus shows nothing.
/// </summary>
public sealed class UiFocusFrame
{
    /// <param name="art">The frame's picture.</param>
    /// <param name="border">Its edges that keep their size however big the button is.</param>
    /// <param name="margin">How far the frame reaches outside the button, in the button's canvas units.</param>
    public UiFocusFrame(Sprite art, UiBorder border, float margin)
    {
        // The picture lives on an object of no scene, so no scene load ever takes it away.
        Image = GameObject.CreateTemplate("FocusFrame").AddComponent<UiImage>();
        Image.Sprite = art;
        Image.Border = border;
        Image.RaycastTarget = false;
        Margin = margin;
    }

    /// <summary>The image the renderer paints for the frame.</summary>
    public UiImage Image { get; }

    public float Margin { get; }
}
