using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Level;

// The light of a character button: when a player's control passes to another character, however
// it happened, that character's button of the player's row lights for a moment and pulses as it
// fades (without the pulse under reduced motion), so the eye finds who is steered now. The level decides when (its control cue); the
// button only shows it.
public sealed partial class VirtualButton
{
    /// <summary>The child of a character button that carries the light, found by this name.</summary>
    public const string GlowChild = "Glow";

    /// <summary>The light swells by this share of its size and back, this many times a second.</summary>
    const float GlowSwell = 0.12f, GlowPulsesPerSecond = 3f;

    void ShowCueLight(TumoMain main)
    {
        float left = id == PlayerIndex ? main.CueLightLeft(player) : 0f;
        var glow = Transform.Find(GlowChild)!;
        glow.GameObject.SetActive(left > 0f);
        if (left <= 0f) return;
        float lit = TumoMain.CueLightSeconds - left;
        float swell = PlayerOptions.Of(Engine.Running).ReducedMotion ? 0f : GlowSwell;
        float scale = 1f + swell * MathF.Sin(lit * GlowPulsesPerSecond * 2f * MathF.PI);
        glow.LocalScale = new Vector3(scale, scale, 1f);
        glow.GameObject.GetComponent<UiImage>()!.Color = Color.White.WithAlpha(left / TumoMain.CueLightSeconds);
    }
}
