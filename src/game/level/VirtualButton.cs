using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Level;

/// <summary>
/// An on-screen button of a level. Its <see cref="id"/> decides its role: 0 and up select the
/// character with that index, the negative ids below name the other roles (jump, skill, follow,
/// mirror, the control highlight, turning a half of the split screen, the pause menu, the help
/// scroll and its pages, the ad scroll). Each button belongs to player 1 or player 2 and acts on
/// that player's character. This file holds the data and the touches; the keys, the character
/// selection and the badges each have a file of their own.
/// </summary>
/// <remarks>A button runs only while shown (the frame loop shows the control set of the layout in use) and while play is not paused.</remarks>
public sealed partial class VirtualButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public const int FollowId = -1;
    public const int JumpId = -2;
    public const int SkillId = -3;
    public const int MirrorId = -4;
    public const int HighlightId = -10;
    public const int RotateId = -11;
    public const int PauseId = -100;
    public const int HelpId = -101;
    public const int PrevPageId = -102;
    public const int NextPageId = -103;
    public const int AdId = -201;

    /// <summary>
    /// The child of the help and the mirror button that the level's highlight is placed on. It is
    /// found by this name, never by its place among the button's children, which badges share.
    /// </summary>
    public const string PointerChild = "Pointer";

    /// <summary>Opacity of the pad's knob and the jump button while no finger is on the controls.</summary>
    public const float RestingControlAlpha = 0.6f;

    /// <summary>Whose control this is: 1 or 2.</summary>
    public int player = 1;

    /// <summary>The button's role (scene data).</summary>
    public int id;

    /// <summary>The character selection being held, or −1.</summary>
    public int charPressed = -1;

    /// <summary>How long the current press has lasted, seconds.</summary>
    public float pressTime;

    /// <summary>While above 0, seconds, a character button keeps the colour of its last event.</summary>
    public float blinkTime;

    /// <summary>
    /// The direction pad of this button's control set, whose direction a jump takes (scene); the
    /// controller's player-1 pad when unset.
    /// </summary>
    public VirtualDPad? pad;

    /// <summary>How many help pages the player has already seen; shared by all buttons of the level.</summary>
    public static int pageCount = 1;

    /// <summary>The level whose shared button state (the pages seen) was last reset.</summary>
    static TumoMain? sharedStateLevel;

    static TumoMain Main => TumoMain.instance!;

    /// <summary>The index of the character this button's player steers.</summary>
    int PlayerIndex => player == 2 ? Main.active2 : Main.active;

    PlatformerCharacter2D PlayerCharacter => Main.characters[PlayerIndex];

    UiImage Image => GetComponent<UiImage>()!;

    protected override void Start()
    {
        charPressed = -1;
        // Buttons that are shown later (the help scroll's page buttons) start later; the shared
        // state belongs to the level and is reset once, when its first buttons start.
        if (sharedStateLevel == Main) return;
        sharedStateLevel = Main;
        pageCount = 1;
        Main.selectAnim.SetActive(false);
    }

    public void OnPointerDown(PointerEventData eventData) => Press();

    /// <summary>The start of a press, by a finger or by the key that stands in for one.</summary>
    void Press()
    {
        pressTime = 0f;
        var main = Main;
        switch (id)
        {
            case >= 0: charPressed = id; break;
            case FollowId: main.Follow(false); break;
            case JumpId: PressJump(); break;
            case SkillId: UseSkill(); break;
            case MirrorId: main.Follow(true); break;
            case HighlightId: TintControls(Color.White); break;
            case RotateId: main.OnRotateClick(player - 1); break;
            case PauseId: main.ShowMenu(); break;
            case HelpId:
                // Opening the help counts every page as seen.
                pageCount = main.infoScroll.GetComponent<InfoScroll>()!.pageCount;
                main.ToggleInfo();
                break;
            case PrevPageId: main.PrevPage(); break;
            case NextPageId: main.NextPage(); break;
            case AdId: main.ToggleAd(); break;
        }
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>The end of a press, by a finger or by the keys that stand in for one.</summary>
    void Release()
    {
        switch (id)
        {
            case >= 0: Select(); break;
            case JumpId: PlayerCharacter.HoldJumpButton(false); break;
            case HighlightId: TintControls(Color.White.WithAlpha(RestingControlAlpha)); break;
        }
        charPressed = -1;
    }

    void PressJump()
    {
        var character = PlayerCharacter;
        character.HoldJumpButton(true);
        character.Move((pad ?? Main.dPad).dir, true);
        Main.PlayerMoved();
    }

    /// <summary>Uses one skill charge of the player's character, if it has one and its skill is ready.</summary>
    public void UseSkill()
    {
        var main = Main;
        var character = PlayerCharacter;
        int k = character.id;
        if (main.skills[k] <= 0 || !character.skillReady || character.dead) return;
        character.doingSkill = true;
        main.skills[k]--;
        Main.HighlightAt(Transform.Position);
    }

    /// <summary>Lights up player 1's pad knob and jump button while a finger is anywhere on the controls, and dims them again after.</summary>
    static void TintControls(Color color)
    {
        var main = Main;
        main.dPad.Transform.GetChild(VirtualDPad.BaseChild).GetChild(VirtualDPad.KnobChild).GameObject.GetComponent<UiImage>()!.Color = color;
        main.button.GetComponent<UiImage>()!.Color = color;
    }

    protected override void Update()
    {
        // Paused, the controls rest with the level behind the menu.
        if (Main.PlayPaused) return;
        float dt = Time.DeltaTime;
        ReadKeys();
        if (id >= 0)
        {
            // A character button stands for a character of this level; one without its character does nothing.
            if (id < Main.characters.Length) UpdateCharacterButton(dt);
        }
        else if (id == SkillId) ShowCharges();
        else if (id == HelpId) ShowUnreadPages();
    }
}
