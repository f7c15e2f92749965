using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>
/// The iris cover of the menu and the map, in the middle of a canvas of its own above everything:
/// a black square with a round hole and black bands around it reaching far past any screen, all
/// under one first child so the fade colours them together. It takes no pointers.
/// </summary>
internal static class IrisCover
{
    /// <summary>Side of the hole's square before the iris scales it: the menu scales by 300 to 5300, the map by 2 to 52.</summary>
    public const float MenuHoleSize = 0.04f, MapHoleSize = 24f;

    /// <summary>The bands reach this many hole sizes beyond the hole on every side.</summary>
    const float BandReach = 200f;

    public static GameObject Build(GameObject canvas, float holeSize)
    {
        var cover = UiParts.At(canvas, "CoverHole", UiParts.Centre, Vector2.Zero, new Vector2(holeSize, holeSize));
        var pictures = UiParts.Inset(cover, "Cover").At(MenuLayout.CoverPicturesChild);
        Band(pictures, "Hole", Vector2.Zero, Vector2.One, MenuArt.IrisHole);
        Band(pictures, "Top", new Vector2(-BandReach, 1f), new Vector2(BandReach + 1f, BandReach + 1f), null);
        Band(pictures, "Bottom", new Vector2(-BandReach, -BandReach), new Vector2(BandReach + 1f, 0f), null);
        Band(pictures, "Left", new Vector2(-BandReach, 0f), new Vector2(0f, 1f), null);
        Band(pictures, "Right", new Vector2(1f, 0f), new Vector2(BandReach + 1f, 1f), null);
        return cover;
    }

    /// <summary>A picture spanning the part of the hole's square between <paramref name="min"/> and <paramref name="max"/>, which may reach outside it.</summary>
    static void Band(GameObject parent, string name, Vector2 min, Vector2 max, string? art)
    {
        var band = parent.AddChild(name);
        var rect = band.AddComponent<UiRect>();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = Vector2.Zero;
        UiParts.Picture(band, art, Color.Black).RaycastTarget = false;
    }
}
