using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// Where one set of touch controls puts its controls, in canvas units: the pad from the lower left
/// corner of the set's area (under the left thumb), the jump, skill, follow and mirror buttons from
/// the lower right (under the right thumb), the advert button beside the skill button (toward the
/// screen's middle, so a thumb on the skill does not hit it), the character buttons in a row from the upper left, and
/// the small round buttons in a row from the upper right going left.
/// </summary>
internal sealed record ControlLayout(
    Vector2 PadAt, float PadTouch, float PadBase, float PadKnob, float PadRange, float KnobRange, float PadDeadZone,
    Vector2 JumpAt, float JumpSize, Vector2 SkillAt, float SkillSize,
    Vector2 FollowAt, Vector2 MirrorAt, float FollowSize, Vector2 AdAt, float AdSize,
    Vector2 FirstCharacterAt, float CharacterStep, float CharacterSize,
    Vector2 FirstCornerAt, float CornerStep, float CornerSize)
{
    /// <summary>The whole screen in landscape, for one player's two thumbs.</summary>
    public static readonly ControlLayout Landscape = new(
        PadAt: new(190f, 175f), PadTouch: 340f, PadBase: 220f, PadKnob: 104f, PadRange: 80f, KnobRange: 62f, PadDeadZone: 10f,
        JumpAt: new(-150f, 150f), JumpSize: 170f, SkillAt: new(-330f, 105f), SkillSize: 120f,
        FollowAt: new(-150f, 335f), MirrorAt: new(-295f, 290f), FollowSize: 110f, AdAt: new(-455f, 80f), AdSize: 80f,
        FirstCharacterAt: new(70f, -70f), CharacterStep: 104f, CharacterSize: 92f,
        FirstCornerAt: new(-65f, -65f), CornerStep: 100f, CornerSize: 90f);

    /// <summary>
    /// One half of a portrait screen, for the player at that end of it; the advert button fits
    /// between the pad's touch area and the skill button, its key cap clear of the counters on the bar between the halves.
    /// </summary>
    public static readonly ControlLayout PortraitHalf = new(
        PadAt: new(165f, 160f), PadTouch: 280f, PadBase: 190f, PadKnob: 92f, PadRange: 70f, KnobRange: 54f, PadDeadZone: 10f,
        JumpAt: new(-130f, 135f), JumpSize: 150f, SkillAt: new(-290f, 95f), SkillSize: 108f,
        FollowAt: new(-130f, 300f), MirrorAt: new(-270f, 260f), FollowSize: 100f, AdAt: new(-380f, 90f), AdSize: 64f,
        FirstCharacterAt: new(56f, -56f), CharacterStep: 88f, CharacterSize: 76f,
        FirstCornerAt: new(-56f, -56f), CornerStep: 88f, CornerSize: 76f);
}

/// <summary>The controls of one set that the level controller refers to.</summary>
internal sealed record ControlSet(VirtualDPad Pad, VirtualButton Jump, VirtualButton Skill, VirtualButton Follow, VirtualButton Unfollow,
    VirtualButton? Mirror, VirtualButton? Unmirror, VirtualButton[] Corners);

/// <summary>
/// Builds one set of touch controls for one player: the direction pad, the jump and skill
/// buttons, the follow buttons (and, for the single screen, the mirror buttons), one selection
/// button per character, and the round buttons of the upper corner; player 1's set also has the
/// advert button, which opens the ad scroll (skill charges for an advert) and stays shown when the
/// skill button is not, since that is when charges are wanted. The follow and mirror buttons
/// start hidden: the frame loop offers them.
/// </summary>
internal static class LevelControls
{
    static readonly Vector2 LowerLeft = new(0f, 0f), LowerRight = new(1f, 0f), UpperLeft = new(0f, 1f), UpperRight = new(1f, 1f);

    /// <summary>Share of a skill button the skill icon covers, and where the charge count's badge sits on it.</summary>
    const float SkillIconShare = 0.55f, CountBadgeShare = 0.42f;
    static readonly Vector2 countBadgeAt = new(0.36f, 0.36f);

    /// <summary>Share of a character button its face covers; its arrow reaches this much beyond it.</summary>
    const float FaceShare = 0.8f, ArrowReachShare = 1.45f;

    /// <summary>The light of a character button just taken over spreads this much beyond the plate.</summary>
    const float GlowShare = 1.4f;

    /// <summary>The help button's badge of unread pages: its size and place as shares of the button.</summary>
    const float HelpBadgeShare = 0.45f;
    static readonly Vector2 helpBadgeAt = new(0.34f, 0.34f);

    /// <summary>Numbers on badges take this share of the badge's height.</summary>
    const float BadgeFontShare = 0.7f;

    /// <summary>The key caps by the buttons: size and font in canvas units; a cap's middle sits this share of its button's size below the button's middle.</summary>
    static readonly Vector2 keyCapSize = new(64f, 36f);
    const float KeyCapFont = 22f, KeyCapDrop = 0.5f;

    static readonly Color resting = Color.White.WithAlpha(VirtualButton.RestingControlAlpha);

    public static ControlSet Build(TumoMain main, GameObject set, int player, ControlLayout layout, bool withMirror, int[] cornerIds)
    {
        var pad = Pad(set, player, layout);
        var jump = RoundButton(set, "Jump", VirtualButton.JumpId, player, HudArt.Jump, LowerRight, layout.JumpAt, layout.JumpSize);
        jump.GetComponent<UiImage>()!.Color = resting;
        jump.pad = pad;
        KeyCapBy(jump.GameObject, LevelInputs.JumpOf(player), layout.JumpSize);
        var skill = SkillButton(set, player, layout);
        KeyCapBy(skill.GameObject, LevelInputs.SkillOf(player), layout.SkillSize);
        if (player == 1)
        {
            var ad = RoundButton(set, "Ad", VirtualButton.AdId, player, HudArt.AdScroll, LowerRight, layout.AdAt, layout.AdSize);
            KeyCapBy(ad.GameObject, LevelInputs.AdScroll, layout.AdSize);
        }

        var follow = Offered(RoundButton(set, "Follow", VirtualButton.FollowId, player, HudArt.Follow, LowerRight, layout.FollowAt, layout.FollowSize));
        var unfollow = Offered(RoundButton(set, "Unfollow", VirtualButton.FollowId, player, HudArt.Unfollow, LowerRight, layout.FollowAt, layout.FollowSize));
        VirtualButton? mirror = null, unmirror = null;
        if (withMirror)
        {
            // The stop buttons carry the same ids: the command is a toggle.
            mirror = Offered(RoundButton(set, "Mirror", VirtualButton.MirrorId, player, HudArt.Mirror, LowerRight, layout.MirrorAt, layout.FollowSize));
            // The mirror lesson points the highlight at the button.
            Pointer(mirror.GameObject);
            unmirror = Offered(RoundButton(set, "UnMirror", VirtualButton.MirrorId, player, HudArt.Unmirror, LowerRight, layout.MirrorAt, layout.FollowSize));
        }
        // Only player 1's follow, mirror and character buttons answer keys.
        if (player == 1)
        {
            KeyCapBy(follow.GameObject, LevelInputs.Fire2, layout.FollowSize);
            KeyCapBy(unfollow.GameObject, LevelInputs.Fire2, layout.FollowSize);
            if (mirror != null) KeyCapBy(mirror.GameObject, LevelInputs.R1, layout.FollowSize);
            if (unmirror != null) KeyCapBy(unmirror.GameObject, LevelInputs.R1, layout.FollowSize);
        }

        int characters = Math.Min(main.characters.Length, HudArt.Faces.Length);
        for (int i = 0; i < characters; i++) CharacterButton(set, i, player, layout);
        if (player == 1) NextCharacterCap(set, characters, layout);

        var corners = new VirtualButton[cornerIds.Length];
        for (int i = 0; i < cornerIds.Length; i++)
        {
            var at = layout.FirstCornerAt - new Vector2(i * layout.CornerStep, 0f);
            corners[i] = CornerButton(set, cornerIds[i], player, at, layout.CornerSize);
        }
        return new ControlSet(pad, jump, skill, follow, unfollow, mirror, unmirror, corners);
    }

    /// <summary>
    /// A touch area over the whole set, behind its controls: a finger anywhere on it lights up the
    /// pad's knob and the jump button (the control highlight).
    /// </summary>
    public static void HighlightArea(GameObject set)
    {
        var area = UiParts.Inset(set, "TouchArea");
        UiParts.Picture(area, null, Color.Clear);
        area.AddComponent<VirtualButton>().id = VirtualButton.HighlightId;
    }

    /// <summary>The pad: a touch area larger than its base, so a thumb slightly off still steers; the knob rests in the base's middle.</summary>
    static VirtualDPad Pad(GameObject set, int player, ControlLayout layout)
    {
        var obj = UiParts.At(set, "DPad", LowerLeft, layout.PadAt, new Vector2(layout.PadTouch, layout.PadTouch));
        UiParts.Picture(obj, null, Color.Clear);
        var padBase = UiParts.At(obj, "Base", UiParts.Centre, Vector2.Zero, new Vector2(layout.PadBase, layout.PadBase)).At(VirtualDPad.BaseChild);
        Mark(padBase, HudArt.PadBase);
        var knob = UiParts.At(padBase, "Knob", UiParts.Centre, Vector2.Zero, new Vector2(layout.PadKnob, layout.PadKnob)).At(VirtualDPad.KnobChild);
        Mark(knob, HudArt.PadKnob).Color = resting;

        // The pad wakes when its object is first shown; its settings must be in place before that.
        var pad = obj.AddComponent<VirtualDPad>();
        pad.player = player;
        pad.centerArea = padBase.GetComponent<UiRect>();
        pad.handle = knob.GetComponent<UiRect>()!;
        pad.direction = VirtualDPadDirection.Both;
        pad.movementRange = layout.PadRange;
        pad.uiMovementRange = layout.KnobRange;
        pad.moveThreshold = layout.PadDeadZone;
        return pad;
    }

    /// <summary>The skill button: first the skill's icon (the frame loop sets it), then the badge and the "text" with the charges left.</summary>
    static VirtualButton SkillButton(GameObject set, int player, ControlLayout layout)
    {
        var button = RoundButton(set, "Skill", VirtualButton.SkillId, player, HudArt.Skill, LowerRight, layout.SkillAt, layout.SkillSize);
        float size = layout.SkillSize;
        // Clear until the frame loop gives it the steered character's icon.
        Mark(UiParts.At(button.GameObject, "Icon", UiParts.Centre, Vector2.Zero, new Vector2(size * SkillIconShare, size * SkillIconShare)).At(TumoMain.SkillIconChild), null).Color = Color.Clear;
        Badge(button.GameObject, "Badge", "text", countBadgeAt * size, size * CountBadgeShare);
        return button;
    }

    /// <summary>
    /// A character selection button: the plate with the face, the arrow toward a far character, the
    /// lock mark (shown until the character is found), the "selected" ring; and
    /// the light, found by its name, shown for a moment when the player's control passes to it.
    /// </summary>
    static void CharacterButton(GameObject set, int index, int player, ControlLayout layout)
    {
        var at = layout.FirstCharacterAt + new Vector2(index * layout.CharacterStep, 0f);
        float size = layout.CharacterSize;
        var button = RoundButton(set, "Character" + index, index, player, HudArt.CharacterPlate, UpperLeft, at, size);
        var obj = button.GameObject;
        Mark(UiParts.At(obj, "Face", UiParts.Centre, Vector2.Zero, new Vector2(size * FaceShare, size * FaceShare)), HudArt.Faces[index]);
        var arrow = UiParts.At(obj, "Arrow", UiParts.Centre, Vector2.Zero, new Vector2(size * ArrowReachShare, size * ArrowReachShare)).At(VirtualButton.ArrowChild);
        Mark(arrow, HudArt.CharacterArrow);
        arrow.SetActive(false);
        Mark(UiParts.Inset(obj, "Lock").At(VirtualButton.LockChild), HudArt.CharacterLock);
        var selected = UiParts.Inset(obj, "Selected").At(VirtualButton.SelectedChild);
        Mark(selected, HudArt.CharacterSelected);
        selected.SetActive(false);
        var glow = UiParts.At(obj, VirtualButton.GlowChild, UiParts.Centre, Vector2.Zero, new Vector2(size * GlowShare, size * GlowShare));
        Mark(glow, HudArt.CharacterGlow);
        glow.SetActive(false);
        // The triggers hold the first two characters' buttons.
        if (player == 1 && index < characterTriggers.Length) KeyCapBy(obj, characterTriggers[index], size);
    }

    /// <summary>The inputs that hold character 0's and 1's buttons.</summary>
    static readonly string[] characterTriggers = [LevelInputs.L2, LevelInputs.R2];

    /// <summary>The key that goes on to the next character, as a cap at the end of the row of character buttons.</summary>
    static void NextCharacterCap(GameObject set, int characters, ControlLayout layout)
    {
        var at = layout.FirstCharacterAt + new Vector2((characters - 0.5f) * layout.CharacterStep + keyCapSize.X / 2f, 0f);
        KeyCapAt(UiParts.At(set, "NextCharacter", UpperLeft, at, keyCapSize), LevelInputs.Fire1);
    }

    static VirtualButton CornerButton(GameObject set, int id, int player, Vector2 at, float size)
    {
        var (name, art) = id switch
        {
            VirtualButton.HelpId => ("Help", HudArt.Help),
            VirtualButton.RotateId => ("Rotate", HudArt.Rotate),
            _ => ("Pause", HudArt.Pause),
        };
        var button = RoundButton(set, name, id, player, art, UpperRight, at, size);
        if (id == VirtualButton.PauseId) KeyCapBy(button.GameObject, UiInputNames.Cancel, size);
        if (id == VirtualButton.HelpId)
        {
            // The point the level's highlight is placed on, then the badge of unread pages.
            Pointer(button.GameObject);
            var (badge, number) = Badge(button.GameObject, "circle", "text", helpBadgeAt * size, size * HelpBadgeShare);
            badge.SetActive(false);
            number.SetActive(false);
            KeyCapBy(button.GameObject, LevelInputs.Help, size);
        }
        return button;
    }

    /// <summary>The point in the button's middle that the level's highlight is placed on, named <see cref="VirtualButton.PointerChild"/>.</summary>
    static void Pointer(GameObject button) => UiParts.At(button, VirtualButton.PointerChild, UiParts.Centre, Vector2.Zero, Vector2.Zero);

    static VirtualButton RoundButton(GameObject set, string name, int id, int player, string art, Vector2 corner, Vector2 at, float size)
    {
        var obj = UiParts.At(set, name, corner, at, new Vector2(size, size));
        UiParts.Picture(obj, art, Color.White);
        var button = obj.AddComponent<VirtualButton>();
        button.id = id;
        button.player = player;
        return button;
    }

    /// <summary>A small red badge at <paramref name="at"/> from the button's middle with a number over it.</summary>
    static (GameObject Badge, GameObject Number) Badge(GameObject button, string badgeName, string numberName, Vector2 at, float size)
    {
        var badge = UiParts.At(button, badgeName, UiParts.Centre, at, new Vector2(size, size));
        Mark(badge, HudArt.Badge);
        var number = UiParts.At(button, numberName, UiParts.Centre, at, new Vector2(size, size));
        var text = UiParts.Text(number, size * BadgeFontShare, Color.White);
        text.OutlineColor = HudArt.Ink;
        text.OutlineWidth = 2f;
        return (badge, number);
    }

    /// <summary>A key cap under the middle of a button of <paramref name="size"/>, showing the key of <paramref name="input"/>.</summary>
    static void KeyCapBy(GameObject button, string input, float size) =>
        KeyCapAt(UiParts.At(button, "KeyCap", UiParts.Centre, new Vector2(0f, -size * KeyCapDrop), keyCapSize), input);

    /// <summary>The cap (hidden until there is a label) with its label, and the <see cref="KeyCap"/> that fills them.</summary>
    static void KeyCapAt(GameObject holder, string input)
    {
        var cap = UiParts.Inset(holder, "Cap").At(KeyCap.CapChild);
        Mark(cap, HudArt.KeyCap);
        UiParts.Text(UiParts.Inset(cap, "Label"), KeyCapFont, HudArt.Ink);
        cap.SetActive(false);
        holder.AddComponent<KeyCap>().input = input;
    }

    /// <summary>A picture that takes no touches, so a press on it goes to the control under it.</summary>
    static UiImage Mark(GameObject obj, string? art)
    {
        var image = UiParts.Picture(obj, art, Color.White);
        image.RaycastTarget = false;
        return image;
    }

    static VirtualButton Offered(VirtualButton button)
    {
        button.GameObject.SetActive(false);
        return button;
    }
}
