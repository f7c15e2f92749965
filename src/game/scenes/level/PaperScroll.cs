using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// A paper scroll as the help and ad scrolls use it: the scroll's first child "Scroll" carries the
/// clips; under it the paper comes first and the rollers "TopRoller" and "BottomRoller" after it,
/// so they draw over the paper's edges. Opening moves the rollers apart while the paper unrolls;
/// rolling up ("Scroll Hide") brings them together again. It opens each time it is shown.
/// </summary>
internal static class PaperScroll
{
    public const string ShowClip = "Scroll Show";
    public const string Roll = "Scroll";
    public const string TopRoller = "TopRoller";
    public const string BottomRoller = "BottomRoller";

    /// <summary>Seconds the roll-up takes; shorter than the half-second page flip, so a flip ends with the scroll open.</summary>
    public const float HideSeconds = 0.35f;

    /// <summary>Seconds the opening takes.</summary>
    public const float ShowSeconds = 0.4f;

    /// <summary>The rollers start fast and settle: this share of the way is done at <see cref="EasedTime"/> of a clip.</summary>
    const float EasedShare = 0.85f;
    const float EasedTime = 0.6f;

    /// <summary>How far the rollers reach past the paper on each side, canvas units.</summary>
    const float RollerOverhang = 20f;

    /// <summary>Builds the scroll's rolling part inside <paramref name="scroll"/>, whose size is <paramref name="size"/>; returns the paper and the bottom roller.</summary>
    public static (GameObject Paper, GameObject BottomRoller) Build(GameObject scroll, Vector2 size, string paperName, float rollerHeight, Vector2 paperMargin)
    {
        var roll = UiParts.Inset(scroll, Roll).At(TumoMain.ScrollRollChild);
        var paper = UiParts.Inset(roll, paperName, paperMargin.X, paperMargin.X, paperMargin.Y, paperMargin.Y).At(TumoMain.RollPaperChild);
        UiParts.Picture(paper, UiArt.Paper, Color.White);
        var rollerSize = new Vector2(size.X + 2f * RollerOverhang, rollerHeight);
        UiParts.Picture(UiParts.At(roll, TopRoller, new Vector2(0.5f, 1f), Vector2.Zero, rollerSize), UiArt.Roller, Color.White);
        var bottom = UiParts.At(roll, BottomRoller, new Vector2(0.5f, 0f), Vector2.Zero, rollerSize);
        UiParts.Picture(bottom, UiArt.Roller, Color.White);

        float open = size.Y / 2f, closed = rollerHeight / 2f;
        var animation = roll.AddComponent<ClipAnimation>();
        animation.AddClip(Clip(TumoMain.ScrollHideClip, HideSeconds, 1f, 0f, paperName, open, closed));
        animation.AddClip(Clip(ShowClip, ShowSeconds, 0f, 1f, paperName, open, closed));
        roll.AddComponent<PlayClipOnShow>().clip = ShowClip;
        return (paper, bottom);
    }

    /// <summary>A clip taking the scroll from openness <paramref name="from"/> to <paramref name="to"/> (1 open, 0 rolled up).</summary>
    static AnimationClip Clip(string name, float seconds, float from, float to, string paperPath, float openHalf, float closedHalf)
    {
        Keyframe[] Keys(float start, float end) =>
            [new(0f, start), new(seconds * EasedTime, start + (end - start) * EasedShare), new(seconds, end)];
        float RollerY(float openness) => closedHalf + (openHalf - closedHalf) * openness;

        return new AnimationClip(name,
        [
            new AnimationCurve(paperPath, AnimatedProperty.ScaleY, Keys(from, to)),
            new AnimationCurve(TopRoller, AnimatedProperty.PositionY, Keys(RollerY(from), RollerY(to))),
            new AnimationCurve(BottomRoller, AnimatedProperty.PositionY, Keys(-RollerY(from), -RollerY(to))),
        ]);
    }
}
