using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Progress;
using Hillhop.Platform.UI;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Level;

/// <summary>
/// The controller of one level scene: the play state of the running level (who steers whom, gems
/// of this level, skill charges, the clock, exit and fade state, camera action, help scroll) and
/// the references to the scene's cameras, panels, buttons, templates and sounds. Level objects
/// reach it through <see cref="instance"/>. This file holds the data; start-up, dressing, the
/// interface texts, the shared operations and the snapshot each have a file of their own, and
/// the frame loop, camera actions, help scroll and exit join the same way.
/// </summary>
/// <remarks>Fields marked "scene" are set by the level scene; the controller never creates those objects.</remarks>
public sealed partial class TumoMain : Component
{
    // Help pages, numbered from 1.
    public const int INFO_START = 1;
    public const int INFO_JUMP = 2;
    public const int INFO_SKILL = 3;
    public const int INFO_MIRROR = 4;

    /// <summary>Lower end of a playable character's death countdown, seconds: between it and 0 the character is recovering.</summary>
    public const float resurrect_time = -1.5f;

    // Camera-action modes; only STAY behaves differently, MAIN behaves as the default.
    public const int FOLLOW_MODE_DEFAULT = 0;
    public const int FOLLOW_MODE_STAY = 1;
    public const int FOLLOW_MODE_MAIN = 2;

    /// <summary>How many characters can hold skill charges.</summary>
    const int SkillSlots = 20;

    /// <summary>The controller of the level scene created last.</summary>
    public static TumoMain? instance;

    /// <summary>
    /// The level is played from a level file given on the command line (scene): it is none of the
    /// numbered levels, so it has no best time, teaches nothing, and its result keeps only the gems.
    /// </summary>
    public bool playsLevelFile;

    /// <summary>
    /// A level file on trial from the level editor: its gems were placed by the player who plays it,
    /// so winning it banks none of them (they would buy the shop for nothing).
    /// </summary>
    public bool onTrial;

    /// <summary>Where leaving the level goes (the door, a fall, the pause menu): the menu, or the editor a level on trial came from.</summary>
    public string exitScene = SceneNames.Menu;

    /// <summary>The number of a level played from a file: it names no level.</summary>
    const int NoLevelNumber = 0;

    /// <summary>The level being played: the saved selection, or none for a level file.</summary>
    public int LevelNumber => playsLevelFile ? NoLevelNumber : MyData.level;

    /// <summary>This level's best time in whole seconds; 0 when it was never completed, as a level file never is.</summary>
    public int StoredBestTime => playsLevelFile ? 0 : MyData.completed[MyData.level];

    // ── who steers whom ─────────────────────────────────────────────────────

    /// <summary>Index of player 1's character (the upper half in split screen); scene, 0 if unset.</summary>
    public int active;
    /// <summary>Index of player 2's character in split screen; set to 1 before the first frame.</summary>
    public int active2;
    /// <summary>The screen has been split in this level; from then on character 1 counts as found.</summary>
    public bool p2_activated;
    /// <summary>All playable characters of the level (scene); the index is the character's id.</summary>
    public PlatformerCharacter2D[] characters = [];
    /// <summary>Skill icon per character index (scene).</summary>
    public Sprite?[] skillSprites = [];

    // ── buttons and layout (scene) ──────────────────────────────────────────

    public VirtualButton infoBtn = null!;
    public VirtualButton followButton = null!, unfollowButton = null!, mirrorButton = null!, unMirrorButton = null!;
    /// <summary>Whether the mirror button may be offered: once level 12 has been completed, or its rooster has started the lesson.</summary>
    public bool mirrorEnabled;
    /// <summary>Second copies of the follow buttons: element 0 follows the main ones, element 1 stays hidden.</summary>
    public VirtualButton[] followButtons = [], unfollowButtons = [];
    /// <summary>The jump button.</summary>
    public VirtualButton button = null!;
    public VirtualButton skillButton = null!;
    /// <summary>The split-screen skill buttons: element 0 player 1, element 1 player 2.</summary>
    public VirtualButton[] skillButtons = [];
    /// <summary>Gold-key icons of the landscape and the portrait layout.</summary>
    public GameObject GoldKey = null!, vGoldKey = null!;
    public Camera camera = null!;
    /// <summary>Inset camera that shows an off-screen event; its first child is an arrow.</summary>
    public Camera actionCamera = null!;
    /// <summary>Upper-half and lower-half cameras of split screen.</summary>
    public Camera halfCamera = null!, downCamera = null!;
    /// <summary>Divider between the halves; shown exactly while the screen is split.</summary>
    public GameObject separator = null!;
    public GameObject downButtons = null!, upButtons = null!;
    /// <summary>The touch controls of the single-screen layout.</summary>
    public GameObject uiButtons = null!;
    /// <summary>Padlock pictures used by switch objects.</summary>
    public Sprite? padlockOpen, padlockClosed;
    /// <summary>Highlight moved onto a button and restarted (hidden, then shown) to draw the eye.</summary>
    public GameObject selectAnim = null!;
    /// <summary>Layer masks of what counts as ground and as wall for the characters' contact tests.</summary>
    public int whatIsGround, whatIsWall;

    // ── camera action ───────────────────────────────────────────────────────

    /// <summary>Seconds left of the current camera action; ≤ 0 when none runs.</summary>
    public float actionTimer;
    public bool actionFollow;
    public int actionPriority;
    public GameObject? actionTarget;
    /// <summary>Target's world position when the action started.</summary>
    public Vector3 actionPosition;
    /// <summary>Distance of the inset camera from the level plane, units.</summary>
    public float actionZoom = 20f;
    public float actionOffsetY;
    /// <summary>A mode number, kept as a float.</summary>
    public float actionMode = FOLLOW_MODE_DEFAULT;
    /// <summary>Player 1's direction pad (scene).</summary>
    public VirtualDPad dPad = null!;

    // ── gems, skills and clocks ─────────────────────────────────────────────

    /// <summary>Gem counter of the current layout; its first child holds the text. Set before the first frame.</summary>
    public GameObject gemScore = null!;
    public GameObject hGemScore = null!, vGemScore = null!;
    /// <summary>The level's gold key has been picked up.</summary>
    public bool keyGold;
    /// <summary>Gems picked up in this level and not yet added to the saved total.</summary>
    public int score;
    /// <summary>Gems of this level added to the saved total at the door; the counter goes on showing them.</summary>
    public int bankedScore;
    /// <summary>This level's gems went into the saved total at the door; gems arriving later go straight there too.</summary>
    public bool gemsBanked;
    /// <summary>The count last written to the gem counter.</summary>
    public int lastScore;
    /// <summary>Skill charges per character index.</summary>
    public int[] skills = new int[SkillSlots];
    /// <summary>The character the follow and mirror buttons act on.</summary>
    public int nearest;
    /// <summary>Level clock, seconds.</summary>
    public float gameTime;
    /// <summary>Clock value last written to the time panel, seconds.</summary>
    public float lastGameTime;
    /// <summary>Best time of this level in seconds as the play started; 0 when it was never completed.</summary>
    public float bestGameTime;

    /// <summary>
    /// This level had been completed before this play, which then plays against the clock. Known
    /// from the play's start: the result recorded at the door gives the level a best time and
    /// may move the saved selection on, and neither changes how the rest of this play counts.
    /// </summary>
    public bool CompletedBefore => bestGameTime > 0f;

    // ── exit and iris ───────────────────────────────────────────────────────

    /// <summary>Every character is at the exit door: the level is ending.</summary>
    public bool enterDoor;
    /// <summary>Iris opening: 0 closed, 1 open.</summary>
    public float fading;
    /// <summary>Seconds since the level started ending.</summary>
    public float enteringDoor;
    /// <summary>The exit door; characters darken at it only while its first child is shown.</summary>
    public GameObject door = null!;
    /// <summary>The iris cover; its first child carries the sprite whose colour the fade sets.</summary>
    public GameObject coverHole = null!;

    // ── scrolls, menus and panels (scene) ───────────────────────────────────

    public GameObject infoScroll = null!, adScroll = null!;
    /// <summary>The pause menu and its settings page; while the menu is shown it holds play paused (<see cref="PauseWhileShown"/>).</summary>
    public GameObject menu = null!, menuSettings = null!;
    /// <summary>The level's named inputs as its controls read them: silent while play is paused (made at Awake).</summary>
    [NonCopied] public LevelInputGate keys = null!;
    /// <summary>The clock shown in the pause menu.</summary>
    public UiText gameTimeText = null!;
    /// <summary>Time panel of the current layout; set before the first frame.</summary>
    public GameObject gameTimePanel = null!;
    /// <summary>Time panels of the landscape and portrait layouts, with the running clock and the best time (<see cref="ClockChild"/>, <see cref="BestTimeChild"/>).</summary>
    public GameObject hTimePanel = null!, vTimePanel = null!;
    /// <summary>End-of-game panel; the scene may show it, the exit fade waits while it is shown.</summary>
    public GameObject endGamePanel = null!;
    /// <summary>Small gem picture used in levels completed before.</summary>
    public Sprite? littleGemSprite;

    // ── templates and sounds (scene) ────────────────────────────────────────

    public GameObject takeOffPrefab = null!, takeOff2Prefab = null!, starsPrefab = null!, skullPrefab = null!;
    public GameObject sparkPrefab = null!, sparkPrefab2 = null!, eggPrefab = null!;

    public AudioClip? coin_sound, booster_sound, special_sound, bounce_sound, bite_sound, wood_sound, key_sound;
    public AudioClip? lock_sound, open_sound, secret_sound, car_sound, teleport_sound, tapWater_sound, stomp_sound;
    /// <summary>The rumble of a boulder that starts rolling fast enough to hurt.</summary>
    public AudioClip? roll_sound;
    /// <summary>The chime of the control cue: a player's control has passed to another character.</summary>
    public AudioClip? switch_sound;
    /// <summary>The pop of a balloon that has risen as high as it goes.</summary>
    public AudioClip? pop_sound;
    /// <summary>The crack of an egg hatching into gems.</summary>
    public AudioClip? hatch_sound;

    // ── help scroll and frame guard ─────────────────────────────────────────

    /// <summary>The help page shown or shown next.</summary>
    public int pageNum;
    /// <summary>Number of the latest help-page request; a pending show or hide that finds it changed gives up.</summary>
    public int pageHandleId;
    /// <summary>The climbing-on sound has been played once in this level.</summary>
    public bool car_sound_played;
    /// <summary>Slow frames counted so far in this level.</summary>
    public int fpsDrop;
    /// <summary>A hide sequence of the help scroll, or of the ad scroll, is running.</summary>
    public bool hidingInfo, hidingAd;

    internal static void ResetClassData()
    {
        instance = null;
        SplitScreenTurns.ResetClassData();
    }
}
