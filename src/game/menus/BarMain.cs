using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Menu;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Menus;

/// <summary>
/// The controller of the menu scene "BarScene", the hub between levels: the gem counter, the
/// four tabs (levels, wardrobe, shop, about the game) with their pages, the four menu
/// characters, the rating, reset, advertisement and quit panels, the iris fade, and the ways out
/// into a level, to the map, to the level editor and out of the game. Before its first frame it restores the selection
/// from the saved progress; each frame it eases the friend figures and runs the iris.
/// </summary>
/// <remarks>
/// The work is split by concern: level pages (<c>BarMain.Levels.cs</c>), wardrobe
/// (<c>BarMain.Wardrobe.cs</c>), shop (<c>BarMain.Shop.cs</c>), panels (<c>BarMain.Panels.cs</c>),
/// the gem counter (<c>BarMain.Gems.cs</c>) and the closing page after the last level
/// (<c>BarMain.Journey.cs</c>). The scene builder (<see cref="MenuScene"/>) makes the child
/// structure the steps rely on.
/// </remarks>
public sealed partial class BarMain : Component
{
    /// <summary>Tab numbers: levels, wardrobe, shop, and the page about the game.</summary>
    public const int LevelsTab = 1, WardrobeTab = 2, ShopTab = 3, AboutTab = 4;

    /// <summary>The child of the pages that is the page of tab <paramref name="tab"/>: the pages stand in tab order.</summary>
    internal static int PageChild(int tab) => tab - LevelsTab;

    /// <summary>The iris grows from this scale when closed by this much per unit of progress (canvas scale).</summary>
    static readonly IrisFade iris = new(ScalePerProgress: 5000f, ClosedScale: 300f);

    /// <summary>Friend figures move this share of the way to their target colour each frame.</summary>
    const float FigureEaseShare = 1f / 11f;

    // ── scene references and state (the scene sets what is marked scene) ──

    /// <summary>Gem counter; its first child holds the text (scene).</summary>
    public GameObject gemScore = null!;
    /// <summary>Floating gem-change label with the states "score_change" and "score_spend"; its first child holds the text (scene).</summary>
    public GameObject scoreChange = null!;
    /// <summary>Start button of the selected level; its "new" badge (<see cref="MenuLayout.StartNewBadgeChild"/>) shows while the level has no best time (scene).</summary>
    public GameObject startBtn = null!;
    /// <summary>Stands in the start button's place while the selected level is still being made, saying why it cannot be played (scene).</summary>
    public GameObject soonNote = null!;
    /// <summary>The start button was pressed: the iris closes and the level loads.</summary>
    public bool enterGame;
    /// <summary>Character chosen in the wardrobe and shop: 1 the hero, 2 to 4 the friends.</summary>
    public int activeChar = 1;
    /// <summary>The four character figures of the menu, hero first (scene).</summary>
    public GameObject[] characters = [];
    /// <summary>Marker over the chosen character (scene).</summary>
    public GameObject arrow = null!;
    /// <summary>Iris progress: 0 closed, 1 open.</summary>
    public float fading;
    public int currentTab = LevelsTab;
    /// <summary>Shown clothes-type tab, 1 to 5.</summary>
    public int currentSubTab = 1;
    /// <summary>Shown page of levels; page p holds main level p and its three sub-levels.</summary>
    public int currentLevelsPage = 1;
    public int selectedLevel = 1;
    /// <summary>Number of level pages.</summary>
    public int maxLevel = 3;
    public int currentItemsPage = 1;
    /// <summary>Clothes item id selected in the wardrobe or shop, 0 for none.</summary>
    public int selectedItem;
    /// <summary>The iris cover; its first child holds the pictures the fade colours (scene).</summary>
    public GameObject coverHole = null!;
    /// <summary>Large picture of the selected level; with its best-time badge and "coming soon" tag (<see cref="PreviewBadgeChild"/>, <see cref="PreviewSoonChild"/>); its parent plays "previewOut" and "previewIn" (scene).</summary>
    public GameObject levelPreview = null!;
    public GameObject resetPanel = null!, ratingPanel = null!, adPanel = null!, quitPanel = null!;
    /// <summary>Opens the advertisement panel; hidden after its first use until the menu loads again (scene).</summary>
    public GameObject adBtn = null!;
    /// <summary>The option pages, on a canvas of their own above the menu (scene).</summary>
    public Options.OptionsScreens options = null!;
    /// <summary>Black silhouette of the friend to be found in the selected main level (scene, then replaced by copies).</summary>
    public GameObject guest = null!;
    /// <summary>The four level buttons of a page, slot 0 to 3 (scene).</summary>
    public List<UiButton> levelSelectBtn = new();
    /// <summary>Friend figures: element p − 1 is the friend found in main level p (scene).</summary>
    public List<GameObject> guests = new();
    /// <summary>The tab bar; its children are the tab buttons in tab order (scene).</summary>
    public GameObject tabs = null!;
    /// <summary>Clothes-type tab bar of the shown wardrobe or shop page.</summary>
    public GameObject? subTabs;
    /// <summary>The tab pages; child t − 1 is the page of tab t (scene).</summary>
    public GameObject pages = null!;
    /// <summary>Previous and next buttons and the page number (scene).</summary>
    public GameObject pager = null!;
    /// <summary>The pager's buttons; the next button carries the attention clip (scene).</summary>
    public GameObject nextBtn = null!, prevBtn = null!;
    public UiText pageNumText = null!;
    /// <summary>Dress slot objects of the figure being dressed, found on use.</summary>
    public GameObject? hatObj, glassObj, helmetObj, decorObj;
    public GameObject buyDialog = null!;
    public UiButton buyBtn = null!;
    public GameObject haveChecked = null!;
    public UiText buyPrice = null!;
    /// <summary>Glow on the shop tab after a first level completion (scene).</summary>
    public GameObject shopGlow = null!;
    /// <summary>Picture of each level: element 4·(p − 1) + k for slot k of page p (scene).</summary>
    public Sprite[] levelSprites = [];
    /// <summary>Items listed on the wardrobe or shop page.</summary>
    public ClothItem[] clothItems = [];
    /// <summary>Unlock count of the shop, set before the first frame.</summary>
    public int completedCount;
    /// <summary>Dress slot of each clothes tab 1 to 5: helmets and cloaks share slot 2.</summary>
    public int[] dressCode = [DressSlots.Hat, DressSlots.Glasses, DressSlots.HelmetOrCloak, DressSlots.HelmetOrCloak, DressSlots.Decoration];

    /// <summary>Opens the level editor; shown only when the game has an editor scene (scene).</summary>
    public GameObject editorBtn = null!;

    /// <summary>The about page's button into the level editor, shown with <see cref="editorBtn"/>.</summary>
    public GameObject aboutEditorBtn = null!;
    /// <summary>The game's store page the rating panel opens, or none: then the rating is never asked for (a setting, see <see cref="StoreSettings"/>).</summary>
    public string? storePage;


    AudioSource Music => GetComponent<AudioSource>()!;

    /// <summary>The menu has been filled from the saved progress.</summary>
    bool setUp;

    protected override void Start()
    {
        MyData.LoadMe();
        // A menu that is the first scene of a run waits for the progress holder, which is added at
        // the end of this frame; until then the closed iris covers it.
        if (MyData.instance != null) SetUp();
    }

    void SetUp()
    {
        setUp = true;
        KeepLandscape(Engine.Running.Screen);
        UpdateScore();

        selectedLevel = MyData.level == 0 ? 1 : MyData.level;
        currentLevelsPage = LevelSlots.PageOf(selectedLevel);

        resetPanel.SetActive(false);
        // A rating only leads to the store page; without one, asking would just stand in the way.
        // The closing page goes first; the question waits for a later menu of this run.
        bool journeyEnds = MyData.JourneyEndDue;
        ratingPanel.SetActive(!journeyEnds && RatingQuestion.AskNow(Prefs));
        adPanel.SetActive(false);
        quitPanel.SetActive(false);
        SetRatingPage(1);

        ClickTab(LevelsTab);
        UpdateLevelsPage();
        UpdateSelectedLevel();

        selectedItem = 0;
        activeChar = 1;
        for (int r = 0; r < DressSlots.CharacterCount; r++)
            for (int s = 0; s < DressSlots.Count; s++)
                UpdateDress(r + 1, s, MyData.dress[r, s]);

        completedCount = GetCompletedLevelsCount();
        shopGlow.SetActive(MyData.levelCompleted);
        MyData.levelCompleted = false;

        buyDialog.SetActive(false);
        haveChecked.SetActive(false);
        scoreChange.SetActive(false);

        // After the dress, so the friends on the closing page wear what they wear on the stage.
        if (journeyEnds) OpenJourneyEnd();

        // A game without the editor scene hides the button that would lead nowhere.
        bool hasEditor = Engine.Running.Scenes.IsRegistered(SceneNames.Editor);
        editorBtn.SetActive(hasEditor);
        aboutEditorBtn.SetActive(hasEditor);
    }

    /// <summary>The menu is laid out for a wide screen; only the levels turn to portrait for two players.</summary>
    static void KeepLandscape(ScreenInfo screen)
    {
        screen.AutoRotateToPortrait = false;
        screen.AutoRotateToPortraitUpsideDown = false;
        screen.AutoRotateToLandscapeRight = false;
        screen.AutoRotateToLandscapeLeft = true;
    }

    protected override void Update()
    {
        if (!setUp)
        {
            if (MyData.instance == null) return;
            SetUp();
        }
        EaseFriendFigures();
        if (!enterGame) iris.Open(ref fading, coverHole, Time.DeltaTime);
        else if (iris.Close(ref fading, coverHole, Time.DeltaTime))
        {
            MyData.level = selectedLevel;
            Engine.Running.Scenes.LoadScene(SceneNames.Level(selectedLevel));
        }
    }

    /// <summary>
    /// Friends already found show in colour, the others fade to a transparent black. On the levels
    /// tab "found" means a main level before the selected page; elsewhere, a completed main level.
    /// </summary>
    void EaseFriendFigures()
    {
        int selectedPage = selectedLevel < 10 ? selectedLevel : selectedLevel / 10 + 1;
        for (int b = 0; b < levelSelectBtn.Count && b < guests.Count; b++)
        {
            bool found = currentTab == LevelsTab ? b < selectedPage - 1 : MyData.completed[b + 1] > 0;
            float w = found ? 1f : 0f;
            var figure = guests[b];
            var c = HierarchyColor.Of(figure.Transform.GetChild(MenuLayout.FigureBodyChild).GameObject);
            SetColor(figure, new Color(
                c.R + (w - c.R) * FigureEaseShare,
                c.G + (w - c.G) * FigureEaseShare,
                c.B + (w - c.B) * FigureEaseShare,
                c.A + (w - c.A) * FigureEaseShare));
        }
    }

    /// <summary>Colours every picture in the hierarchy of <paramref name="obj"/>.</summary>
    public void SetColor(GameObject obj, Color color) => HierarchyColor.Set(obj, color);

    // ── ways out ──

    /// <summary>Starts the selected level; one still being made has no scene to load and is never started.</summary>
    public void OnClickStart()
    {
        if (LevelScenes.IsBuilt(selectedLevel)) enterGame = true;
    }

    public void OnClickMap()
    {
        if (!enterGame) Engine.Running.Scenes.LoadScene(SceneNames.Map);
    }

    public void OnClickOptions()
    {
        if (!enterGame) options.ShowControls();
    }

    public void OnClickEditor()
    {
        if (!enterGame) Engine.Running.Scenes.LoadScene(SceneNames.Editor);
    }

    /// <summary>
    /// The back key (Escape, a gamepad's B): closes the purchase box or the open panel, else goes
    /// back to the levels tab. The menu is the hub, so back from the levels tab is out of the game:
    /// it asks whether to quit. The rating panel has a canvas of its own, which takes the key while
    /// it is shown.
    /// </summary>
    public void OnBack()
    {
        if (currentTab == ShopTab && buyDialog.ActiveSelf) ClickItem(0);
        else if (resetPanel.ActiveSelf) ClickCancelReset();
        else if (adPanel.ActiveSelf) ClickCancelAd();
        else if (quitPanel.ActiveSelf) ClickStay();
        else if (currentTab != LevelsTab) ClickTab(LevelsTab);
        else ClickQuit();
    }
}
