using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The art and colours of the in-level interface: the pad, the round buttons, the character
/// buttons with their marks, the counters and the split-screen bar. One look throughout: a dark
/// brown outline, flat colours with one shade, round shapes.
/// </summary>
internal static class HudArt
{
    public const string PadBase = "ui/pad-base";
    public const string PadKnob = "ui/pad-knob";
    public const string Jump = "ui/button-jump";
    public const string Skill = "ui/button-skill";
    public const string Follow = "ui/button-follow";
    public const string Unfollow = "ui/button-unfollow";
    public const string Mirror = "ui/button-mirror";
    public const string Unmirror = "ui/button-unmirror";
    public const string Pause = "ui/button-pause";
    public const string Help = "ui/button-help";
    public const string Rotate = "ui/button-rotate";
    public const string AdScroll = "ui/button-ad";
    public const string Badge = "ui/badge";
    public const string KeyCap = "ui/key-cap";
    public const string CharacterPlate = "ui/char-frame";
    public const string CharacterLock = "ui/char-lock";
    public const string CharacterArrow = "ui/char-arrow";
    public const string CharacterSelected = "ui/char-selected";
    public const string CharacterGlow = "ui/char-glow";
    public const string Panel = "ui/hud-panel";
    public const string Gem = "ui/gem";
    public const string Clock = "ui/clock";
    public const string BestTime = "ui/best-time";
    public const string Key = "ui/key";
    public const string Separator = "ui/separator";

    /// <summary>The face on each character's selection button, by character index.</summary>
    public static readonly string[] Faces = ["ui/face-hero", "ui/face-bird", "ui/face-hen", "ui/face-bear"];

    /// <summary>The skill icon shown on the skill button, by character index: dash, flight, egg, teleport.</summary>
    public static readonly string[] Skills = ["ui/skill-dash", "ui/skill-flight", "ui/skill-egg", "ui/skill-teleport"];

    /// <summary>Numbers and clocks: white with the outline colour of the art.</summary>
    public static readonly Color Ink = Color.FromHex("#3b2614");
}
