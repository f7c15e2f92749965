using System.Globalization;
using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Progress;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Menus;

/// <summary>
/// The controller of the map scene "Map": the levels as eggs along a path, the hero hopping egg by
/// egg toward the egg the player picked, and a panel with the selected level's picture, label,
/// best time, lock or release month and start button; a level still being made (see
/// <see cref="LevelScenes"/>) is locked on its egg and has a note instead of the start button.
/// Before its first frame it shows the eggs the progress has reached; each frame it moves the hero
/// and runs the iris. It leaves into the selected level or back to the menu, once the hero stands still.
/// </summary>
/// <remarks>
/// Eggs are the children of <see cref="world"/> in path order, named "level_egg_" and their code
/// (10·p for main level p, the level number for a sub-level); child i is row i / 4 + 1, slot i mod 4.
/// </remarks>
public sealed class MapMain : Component
{
    /// <summary>The iris grows from this scale when closed by this much per unit of progress (map scale).</summary>
    static readonly IrisFade iris = new(ScalePerProgress: 50f, ClosedScale: 2f);

    /// <summary>A hop takes half a second.</summary>
    const float HopsPerSecond = 2f;

    /// <summary>Volume scale of the step sound.</summary>
    const float StepVolume = 0.1f;

    /// <summary>Text after the month on the calendar sheet: its second line.</summary>
    const string CalendarDay = "\n10";

    /// <summary>Eggs are found by code 10 to 43.</summary>
    const int EggCodeCount = 44;

    public const string EggNamePrefix = "level_egg_";

    // Children of an egg and of the selected-level panel, by index.
    internal const int OpenMarkerChild = 1, ClosedMarkerChild = 2, DoneMarkerChild = 3;
    internal const int PanelPictureChild = 1, PanelLabelChild = 2, PanelBadgeChild = 4, PanelLockChild = 5, PanelCalendarChild = 6;
    internal const int PanelSoonChild = 7, PanelNoteChild = 8;
    /// <summary>The hero's child: the picture that hops and turns.</summary>
    internal const int PlayerPictureChild = 0;

    /// <summary>Hero figure; its first child is the picture that hops and turns (scene).</summary>
    public GameObject player = null!;
    /// <summary>The map; its children are the eggs (scene).</summary>
    public GameObject world = null!;
    /// <summary>The selected-level panel (scene).</summary>
    public GameObject levelSelectBtn = null!;
    /// <summary>Start button; its "new" badge (<see cref="MenuLayout.StartNewBadgeChild"/>) shows while the selected level has no best time (scene).</summary>
    public GameObject startBtn = null!;
    /// <summary>The iris cover; its first child holds the pictures the fade colours (scene).</summary>
    public GameObject coverHole = null!;
    /// <summary>Picture of each level: element 4·(r − 1) + k for slot k of row r (scene).</summary>
    public Sprite[] levelSprites = [];
    /// <summary>Level number of the egg the hero stands on.</summary>
    public int selectedLevel;
    /// <summary>Code of the egg the hero is heading for.</summary>
    public int target;
    /// <summary>Code of the egg the current hop ends on.</summary>
    public int jump_to;
    /// <summary>Progress of the current hop, 0 to 1; 0 while standing.</summary>
    public float jumping;
    public bool enterGame;
    public bool exitMenu;
    /// <summary>Iris progress: 0 closed, 1 open.</summary>
    public float fading;
    /// <summary>Sound of a hop (scene).</summary>
    public AudioClip? step_sound;

    /// <summary>Egg objects by code, found once so the frame step looks nothing up by name.</summary>
    readonly GameObject?[] eggs = new GameObject?[EggCodeCount];


    /// <summary>The hero stands on the egg it was heading for.</summary>
    bool Standing => jumping == 0f && LevelSlots.EggCode(selectedLevel) == target;

    /// <summary>Play or back was pressed: the hero takes no new destination any more.</summary>
    bool Leaving => enterGame || exitMenu;

    /// <summary>The map has been filled from the saved progress.</summary>
    bool setUp;

    protected override void Start()
    {
        MyData.LoadMe();
        // A map that is the first scene of a run waits for the progress holder, which is added at
        // the end of this frame; until then the closed iris covers it.
        if (MyData.instance != null) SetUp();
    }

    void SetUp()
    {
        setUp = true;
        for (int code = 0; code < EggCodeCount; code++)
            eggs[code] = world.Transform.Find(EggNamePrefix + code.ToString(CultureInfo.InvariantCulture))?.GameObject;

        selectedLevel = MyData.level == 0 ? 1 : MyData.level;
        target = jump_to = LevelSlots.EggCode(selectedLevel);
        UpdateSelectedLevel();
        ShowEggs();
    }

    /// <summary>
    /// The first egg always shows; a row's main level once the main level before it is completed;
    /// a row's sub-levels once its main level is. The eggs of row 4 follow only their own main level.
    /// An egg carries its open flag only when its level can be played now: a level still being made
    /// is locked like one whose month has not come.
    /// </summary>
    void ShowEggs()
    {
        var completed = MyData.completed;
        var eggsInOrder = world.Transform;
        for (int i = 0; i < eggsInOrder.ChildCount; i++)
        {
            int r = i / LevelNumbers.SlotsPerPage + 1, k = i % LevelNumbers.SlotsPerPage;
            int level = LevelSlots.LevelAt(r, k);
            int m = i < (LevelNumbers.PageCount - 1) * LevelNumbers.SlotsPerPage ? LevelSlots.ReleaseMonth(r, k) : -1;
            bool shown = i == 0 || (k == 0 && m >= 0 && completed[r - 1] > 0) || completed[r] > 0;
            bool done = completed[level] > 0;
            bool built = LevelScenes.IsBuilt(level);

            var egg = eggsInOrder.GetChild(i);
            egg.GameObject.SetActive(shown);
            var open = egg.GetChild(OpenMarkerChild);
            open.GameObject.SetActive(shown && m is >= 0 and <= LevelSlots.LastReleasedMonth && !done && built);
            egg.GetChild(ClosedMarkerChild).GameObject.SetActive(!done && (m > LevelSlots.LastReleasedMonth || !(shown && m >= 0) || !built));
            egg.GetChild(DoneMarkerChild).GameObject.SetActive(done);
            if (k >= 1) open.GetChild(k - 1).GameObject.SetActive(true);
        }
    }

    public void UpdateSelectedLevel()
    {
        int s = LevelSlots.EggCode(selectedLevel);
        int row = s / 10, slot = s % 10;
        int m = LevelSlots.ReleaseMonth(row, slot);
        bool released = m <= LevelSlots.LastReleasedMonth;
        bool comingSoon = released && !LevelScenes.IsBuilt(selectedLevel);
        var months = MonthNames.OfDevice();
        var panel = levelSelectBtn.Transform;

        panel.GetChild(PanelLabelChild).GameObject.GetComponent<UiText>()!.Text = released ? LevelSlots.Label(row, slot) : "";

        LevelPicture.Show(panel.GetChild(PanelPictureChild), levelSprites, row, slot, released, comingSoon);
        panel.GetChild(PanelSoonChild).GameObject.SetActive(comingSoon);
        panel.GetChild(PanelNoteChild).GameObject.SetActive(comingSoon);

        panel.GetChild(PanelLockChild).GameObject.SetActive(!released);
        var calendar = panel.GetChild(PanelCalendarChild);
        calendar.GetChild(MenuLayout.CalendarMonthChild).GameObject.GetComponent<UiText>()!.Text = MonthNames.Name(months, m) + CalendarDay;
        calendar.GameObject.SetActive(!released);

        int best = MyData.completed[selectedLevel];
        var badge = panel.GetChild(PanelBadgeChild);
        if (best > 0) badge.GetChild(MenuLayout.BadgeTimeChild).GameObject.GetComponent<UiText>()!.Text = TumoMain.FormatSeconds(best);
        badge.GameObject.SetActive(best > 0);

        startBtn.SetActive(CanStart(selectedLevel));
        startBtn.Transform.GetChild(MenuLayout.StartNewBadgeChild).GameObject.SetActive(best == 0);
    }

    /// <summary>A level is started from the map once its month has come and its scene is built.</summary>
    static bool CanStart(int level)
    {
        int code = LevelSlots.EggCode(level);
        return LevelSlots.ReleaseMonth(code / 10, code % 10) <= LevelSlots.LastReleasedMonth && LevelScenes.IsBuilt(level);
    }

    protected override void Update()
    {
        if (!setUp)
        {
            if (MyData.instance == null) return;
            SetUp();
        }
        Hop(Time.DeltaTime);
        if (!Standing || !Leaving) iris.Open(ref fading, coverHole, Time.DeltaTime);
        else if (iris.Close(ref fading, coverHole, Time.DeltaTime))
            Engine.Running.Scenes.LoadScene(exitMenu ? SceneNames.Menu : SceneNames.Level(selectedLevel));
    }

    /// <summary>One frame of the walk: the next egg is chosen when a hop starts, and every egg landed on becomes the selection.</summary>
    void Hop(float dt)
    {
        int s = LevelSlots.EggCode(selectedLevel);
        // Chosen only between hops: a hop once begun lands where it was going, even if the player
        // turns the hero round in mid-air, instead of jumping to the other side.
        if (jumping == 0f)
        {
            if (s < target) jump_to = s % 10 == 3 ? s + 7 : s + 1;
            else if (s > target) jump_to = s % 10 == 0 ? s - 7 : s - 1;
        }

        var from = eggs[s]!.Transform.Position;
        var to = eggs[jump_to]!.Transform.Position;
        if (target != s || jumping > 0f)
        {
            if (jumping == 0f) GetComponent<AudioSource>()!.PlayOneShot(step_sound!, StepVolume);
            jumping = MathF.Min(1f, jumping + HopsPerSecond * dt);
        }

        float t = Math.Clamp(jumping, 0f, 1f);
        player.Transform.Position = new Vector3(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t, 0f);
        var picture = player.Transform.GetChild(PlayerPictureChild);
        picture.LocalPosition = new Vector3(0f, MathF.Sin(MathF.PI * jumping), 0f);
        // The hero faces the way it hops, forward or back along the path.
        if (s != jump_to) picture.LocalScale = new Vector3(to.X < from.X ? -1f : 1f, 1f, 1f);

        if (jumping < 1f) return;
        jumping = 0f;
        selectedLevel = LevelSlots.LevelOfEgg(jump_to);
        int row = jump_to / 10, slot = jump_to % 10;
        if (LevelSlots.ReleaseMonth(row, slot) <= LevelSlots.LastReleasedMonth) MyData.level = selectedLevel;
        UpdateSelectedLevel();
    }

    /// <summary>An egg was tapped: the hero walks there.</summary>
    public void OnClickLevel(int id)
    {
        if (!Leaving) target = id;
    }

    /// <summary>The arrow buttons: the destination moves one egg back (−1) or on (+1) along the path, onto shown eggs only.</summary>
    public void OnClickNext(int step)
    {
        if (Leaving) return;
        if (step == -1)
        {
            if (target >= 11) target = target % 10 == 0 ? target - 7 : target - 1;
        }
        else if (step == 1)
        {
            int n = target % 10 == 3 ? target + 7 : target + 1;
            if (n < EggCodeCount && eggs[n] is { ActiveSelf: true }) target = n;
        }
    }

    /// <summary>
    /// Starts the selected level; taken only while the hero stands on it, so the level that loads is
    /// the one the panel shows, and only for a level the panel offers to start. Before the map has
    /// set itself up from the progress no level is selected, though the menu keys can already
    /// reach the start button (it is the panel's main button), so Play is not taken then.
    /// </summary>
    public void OnClickPlay()
    {
        if (setUp && Standing && CanStart(selectedLevel)) enterGame = true;
    }

    public void OnClickMenu() => exitMenu = true;
}
