using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Menus;

/// <summary>
/// Colours the pictures of an object and of everything under it: interface images and sprites.
/// Texts keep their own colour, so a dimmed tab or a black silhouette never touches the lettering.
/// </summary>
public static class HierarchyColor
{
    /// <summary>Gives every picture in the hierarchy of <paramref name="obj"/> the colour <paramref name="color"/>, the object first, then its children in order.</summary>
    public static void Set(GameObject obj, Color color)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage image: image.Color = color; break;
                case SpriteRenderer sprite: sprite.Color = color; break;
            }
        }
        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++) Set(transform.GetChild(i).GameObject, color);
    }

    /// <summary>The colour of the first picture on <paramref name="obj"/> itself; white when it has none.</summary>
    public static Color Of(GameObject obj)
    {
        if (obj.GetComponent<UiImage>() is { } image) return image.Color;
        if (obj.GetComponent<SpriteRenderer>() is { } sprite) return sprite.Color;
        return Color.White;
    }
}
