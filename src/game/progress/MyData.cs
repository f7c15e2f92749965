using System.Globalization;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Progress;

/// <summary>
/// The player's progress, held in class-wide data that every scene reads and changes directly,
/// and the one component that keeps it: created in the scene "MyData", kept alive for the whole
/// run, it reads the saved progress at its creation and picks the scene the run starts in.
/// Progress reaches the preference store only through <see cref="Save"/>, <see cref="SaveItems"/>
/// and <see cref="SaveDress"/> (and the menu's single writes of the rating, its putting off, the store visit and <see cref="SaveJourneyEndSeen"/>).
/// </summary>
public sealed partial class MyData : Component
{
    /// <summary>Best times are kept for level numbers 0 to 99.</summary>
    public const int CompletedCount = 100;

    /// <summary>The holder of this run, set at its creation.</summary>
    public static MyData? instance;

    /// <summary>Save-format number, written with every save and never read back.</summary>
    public static int ver;

    /// <summary>Gem total: banked from levels, plus rewards, minus purchases; changed only through <see cref="AddGems"/> and <see cref="TrySpendGems"/>.</summary>
    public static int score;

    /// <summary>The level the menu and the map select when they open and that a level scene plays.</summary>
    public static int level;

    /// <summary>Best time of level n in whole seconds at index n; 0 means never completed.</summary>
    public static int[] completed = [];

    /// <summary>Ids of the owned clothes items, in the order they were bought.</summary>
    public static List<int> items = [];

    /// <summary>A level result was saved in this run (since the last reset); the menu may then ask for a rating (<see cref="RatingQuestion"/>).</summary>
    public static bool saved;

    /// <summary>A level was completed for the first time since the menu last looked; it makes the shop tab glow.</summary>
    public static bool levelCompleted;

    /// <summary>The player has seen (and closed) the closing page of the journey; read from <see cref="ProgressKeys.JourneyEndSeen"/>.</summary>
    public static bool journeyEndSeen;

    /// <summary>The rating the player gave, 1 to 5; 0 = not answered yet; <see cref="DeclinedRating"/> = asked never to be asked.</summary>
    public static int rating;

    /// <summary>The saved rating of a player who chose never to be asked; no rating is below 1, so older saves keep their meaning.</summary>
    public const int DeclinedRating = -1;

    /// <summary>
    /// Release month of the level in slot k of page p at [p − 1, k]: 1 or less means released,
    /// a larger value is the month the level comes out in (the menu shows it locked until then).
    /// </summary>
    public static readonly int[,] dates =
    {
        { 1, 1, 1, 1 },
        { 1, 1, 1, 1 },
        { 1, 1, 1, 1 },
        { 1, 9, 10, 11 },
    };

    /// <summary>Item id worn by character r + 1 in dress slot s at [r, s], or 0 for nothing.</summary>
    public static int[,] dress = new int[0, 0];

    /// <summary>Whether the holder picks and loads the start scene at its creation (scene data).</summary>
    public bool autoLoad = true;

    static MyData() => ResetClassData();

    /// <summary>Puts the class-wide data back to its values at program start.</summary>
    internal static void ResetClassData()
    {
        instance = null;
        ver = 51;
        score = 0;
        level = 0;
        completed = new int[CompletedCount];
        items = [];
        saved = false;
        levelCompleted = false;
        rating = 0;
        journeyEndSeen = false;
        RatingQuestion.ResetClassData();
        dress = new int[DressSlots.CharacterCount, DressSlots.Count];
    }

    protected override void Awake()
    {
        Objects.DontDestroyOnLoad(GameObject);
        instance = this;
        score = 0;
        level = 1;
        Load();
        var engine = Engine.Running;
        if (autoLoad) engine.Scenes.LoadScene(StartSceneName());
        SelectLocale(engine.Locale, Localization.DeviceUiCulture(Environment.GetEnvironmentVariable));
        // The player's options are read once, at the start: a language chosen overrides the desktop's.
        PlayerOptions.Of(engine).ApplyChosenLanguage();
    }

    /// <summary>
    /// Makes sure the progress holder exists, so that any menu, map or level scene can be the
    /// first of a run: without one, the scene "MyData" is added on top of the current scenes.
    /// </summary>
    public static void LoadMe()
    {
        if (instance == null) Engine.Running.Scenes.LoadScene(SceneNames.MyData, LoadSceneMode.Additive);
    }

    /// <summary>A fresh player starts straight in the first level; once it has been completed, in the menu.</summary>
    public static string StartSceneName() => completed[1] != 0 ? SceneNames.Menu : SceneNames.Level(1);

    /// <summary>Selects the shipped locale that matches <paramref name="culture"/>; without a match the selection stays.</summary>
    internal static void SelectLocale(Localization locale, CultureInfo culture)
    {
        if (locale.FindLocale(culture.Name) is { } match) locale.SelectedLocale = match;
    }
}
