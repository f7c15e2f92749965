using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Menus;

/// <summary>
/// The iris that opens a menu or map scene and closes before it is left: a black cover with a
/// hole, grown by its scale while it fades out. Its progress runs from 0 (closed) to 1 (open);
/// the cover's opacity falls by twice the progress, so it is clear once the progress reaches 255/512.
/// For a player who asked for reduced motion the hole does not grow: the cover only fades.
/// </summary>
public readonly record struct IrisFade(float ScalePerProgress, float ClosedScale)
{
    /// <summary>Opacity steps per unit of progress: the cover is clear halfway open.</summary>
    const float OpacityBytesPerProgress = 512f;

    /// <summary>One frame of opening; once open the cover is hidden.</summary>
    public void Open(ref float fading, GameObject cover, float dt)
    {
        if (fading >= 1f)
        {
            if (cover.ActiveSelf) cover.SetActive(false);
            return;
        }
        cover.SetActive(true);
        fading += dt;
        Paint(cover, fading, MathF.Max(0f, 255f - OpacityBytesPerProgress * fading));
    }

    /// <summary>One frame of closing, twice as fast as opening; true once it has closed and the scene should be left.</summary>
    public bool Close(ref float fading, GameObject cover, float dt)
    {
        cover.SetActive(true);
        fading -= dt;
        if (fading <= 0f) return true;
        fading -= dt;
        Paint(cover, fading, Math.Clamp(255f - OpacityBytesPerProgress * fading, 0f, 255f));
        return false;
    }

    void Paint(GameObject cover, float fading, float opacityByte)
    {
        // Under reduced motion the iris stays closed and only fades.
        float scale = PlayerOptions.Of(Engine.Running).ReducedMotion ? ClosedScale : fading * ScalePerProgress + ClosedScale;
        cover.Transform.LocalScale = new Vector3(scale);
        // Whole steps of opacity, as a byte-valued colour would give.
        var black = new Color(0f, 0f, 0f, (int)opacityByte / 255f);
        HierarchyColor.Set(cover.Transform.GetChild(MenuLayout.CoverPicturesChild).GameObject, black);
    }
}
