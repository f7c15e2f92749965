/*
 * Drives the map screen without a window, checking where the hero stands, how it hops between
 * eggs, what the level panel shows and how the map is left. Most tests open the map through MapAt,
 * which sets the current level in memory after the run has started. They then call MapMain's click
 * methods and advance frames, because hops and scene changes need time to play out. Levels and
 * eggs are numbered differently: level 2 stands on egg 20, while sub-level 23 is also egg 23.
 */
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Platform.Audio;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Menus;

public sealed class MapTests
{
    /// <summary>
    /// Level 1 is always stored as done with 30. The current level is assigned only after the
    /// preference file has been read, so it overrides whatever level the file gave.
    /// </summary>
    static MenuRun MapAt(int level, params (string Key, int Value)[] prefs) =>
        new(SceneNames.Map, [("completed_1", 30), .. prefs], () => MyData.level = level);

    static string PanelText(MapMain map, int child) =>
        map.levelSelectBtn.Transform.GetChild(child).GameObject.GetComponent<UiText>()!.Text;

    static bool PanelShows(MapMain map, int child) => map.levelSelectBtn.Transform.GetChild(child).GameObject.ActiveSelf;

    /// <summary>
    /// Level 0 falls back to the first egg, just as level 1 does. Label 2C is the third sub-level
    /// of row 2, egg 23.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "1")]
    [InlineData(1, 10, "1")]
    [InlineData(23, 23, "2C")]
    public void TheHero_StandsOnTheEggOfTheCurrentLevel(int level, int egg, string label)
    {
        using var map = MapAt(level);
        var main = map.MapMain;

        Assert.Equal(egg, main.target);
        var eggPosition = main.world.Transform.Find("level_egg_" + egg)!.Position;
        Assert.Equal(eggPosition.X, main.player.Transform.Position.X, 0.01f);
        Assert.Equal(eggPosition.Y, main.player.Transform.Position.Y, 0.01f);
        Assert.Equal(label, PanelText(main, 2));
    }

    [Fact]
    public void StartedAsTheFirstSceneOfARun_StandsOnTheSavedLevel()
    {
        // Starts directly in the map with no menu before it, so level 23 can come only from the
        // preference file and not from memory, as it does in MapAt.
        using var run = new GameRun(("completed_1", 30), ("completed_2", 30), ("level", 23)).Start(SceneNames.Map);

        Assert.Equal(23, Hillhop.Platform.Core.Objects.FindObjectOfType<MapMain>()!.target);
    }

    [Fact]
    public void WalkingFromElevenToTwentyThree_HopsEggByEgg_AndEachLandingBecomesTheLevel()
    {
        using var map = MapAt(11);
        var main = map.MapMain;
        var audio = AudioSystem.Of(map.Engine);
        int soundsBefore = audio.OneShotsPlayed;
        var visited = new List<int>();
        var levels = new List<int>();

        main.OnClickLevel(23);
        // The cap of 600 frames, ten seconds at 60 a second, ends the loop if the hero never
        // arrives. Stepping one frame at a time catches every landing as a change of
        // selectedLevel.
        for (int frame = 0; frame < 600 && main.selectedLevel != 23; frame++)
        {
            int before = main.selectedLevel;
            map.Run.Frames(1);
            if (main.selectedLevel == before) continue;
            visited.Add(LevelSlots.EggCode(main.selectedLevel));
            levels.Add(MyData.level);
        }

        Assert.Equal([12, 13, 20, 21, 22, 23], visited);
        // The third landing is egg 20, yet the stored level is 2, because the first egg of a row
        // stands for the main level.
        Assert.Equal([12, 13, 2, 21, 22, 23], levels);
        Assert.Equal(6, audio.OneShotsPlayed - soundsBefore);
        Assert.Equal((main.step_sound!, 0.1f), audio.LastOneShot);
    }

    [Fact]
    public void LandingOnAComingLevel_ShowsItsMonth_HidesStart_AndKeepsTheCurrentLevel()
    {
        using var map = MapAt(4);
        var main = map.MapMain;

        main.OnClickLevel(41);
        map.Seconds(1f);

        Assert.Equal(41, main.selectedLevel);
        // Selection and progress part here: the hero does stand on 41, but an unreleased level
        // must not become the current one.
        Assert.Equal(4, MyData.level);
        var picture = main.levelSelectBtn.Transform.GetChild(1).GameObject;
        Assert.False(picture.ActiveSelf);
        Assert.Equal(0.2f, picture.GetComponent<UiImage>()!.Color.A);
        Assert.True(PanelShows(main, 5));
        Assert.True(PanelShows(main, 6));
        // The expected name is read from the same device list, so the check holds whatever names
        // that list returns.
        Assert.Equal(MonthNames.OfDevice()[8] + "\n10", main.levelSelectBtn.Transform.Find("Calendar/Month")!.GameObject.GetComponent<UiText>()!.Text);
        Assert.False(main.startBtn.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 13)]
    [InlineData(30, 20)]
    public void StepOn_FromTheLastSubLevel_GoesToTheNextRowOnlyWhenItsEggShows(int bestOfLevelOne, int expected)
    {
        // MapAt is not used because it would always store 30 for level 1, and the case with 0
        // needs egg 20 hidden so that the step stays on 13.
        using var map = new MenuRun(SceneNames.Map, [("completed_1", bestOfLevelOne)], () => MyData.level = 13);

        map.MapMain.OnClickNext(1);

        Assert.Equal(expected, map.MapMain.target);
    }

    [Fact]
    public void NoProgress_ShowsOnlyTheFirstEgg_Open()
    {
        using var map = new MenuRun(SceneNames.Map, []);
        var eggs = map.MapMain.world.Transform;

        // Counts all direct children of the world, so the single active one has to be the first
        // egg checked below.
        Assert.Equal(1, Enumerable.Range(0, eggs.ChildCount).Count(i => eggs.GetChild(i).GameObject.ActiveSelf));
        Assert.True(eggs.GetChild(0).GameObject.ActiveSelf);
        Assert.True(eggs.GetChild(0).GetChild(1).GameObject.ActiveSelf);
        Assert.False(eggs.GetChild(0).GetChild(2).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Facing follows the eggs' places on the map, not their numbers: 20 to 21 and 11 to 12 both
    /// count up but face opposite ways.
    /// </summary>
    [Theory]
    [InlineData(20, 21, -1f)]
    [InlineData(21, 20, 1f)]
    [InlineData(11, 12, 1f)]
    public void TheHero_FacesTheWayItHops(int from, int to, float facing)
    {
        using var map = MapAt(from, ("completed_2", 30));

        map.MapMain.OnClickLevel(to);
        map.Run.Frames(3);

        Assert.Equal(facing, map.MapMain.player.Transform.GetChild(0).LocalScale.X);
    }

    [Fact]
    public void TurningBackInMidHop_LandsFirst_ThenWalksBack()
    {
        using var map = MapAt(11);
        var main = map.MapMain;

        main.OnClickLevel(13);
        map.Run.Frames(10);
        main.OnClickLevel(10);
        map.Run.Frames(1);

        // The new destination waits for the hop in progress, so the hero still lands on 12 before
        // going back over 11 to egg 10, which is level 1.
        Assert.Equal(12, main.jump_to);
        map.Seconds(2f);
        Assert.Equal(1, main.selectedLevel);
    }

    [Theory]
    [InlineData(false, "level_1")]
    [InlineData(true, "BarScene")]
    public void LeavingTheMap_WaitsForTheIris(bool backToMenu, string scene)
    {
        using var map = MapAt(1);
        map.Seconds(1.5f);

        if (backToMenu) map.MapMain.OnClickMenu();
        else map.MapMain.OnClickPlay();
        // After 15 frames the map must still be active, and 30 frames later the next scene must
        // have replaced it.
        map.Seconds(0.25f);
        Assert.Equal(SceneNames.Map, map.Run.ActiveScene);
        map.Seconds(0.5f);

        Assert.Equal(scene, map.Run.ActiveScene);
    }

    [Fact]
    public void SubmitOnTheFrameTheMapOpens_BeforeItHasSetItselfUp_StartsNothing()
    {
        using var menu = MenuRun.Menu(("completed_1", 30));
        // A held direction shows the focus, so the map's start button takes it, shown, on opening.
        menu.Engine.Input.SetButton("UiDown", true);
        menu.Run.Frames(1);
        menu.Bar.OnClickMap();
        menu.Run.Frames(1);
        Assert.Equal(SceneNames.Map, menu.Run.ActiveScene);

        menu.Press("UiSubmit");
        menu.Engine.Input.SetButton("UiDown", false);
        menu.Seconds(2f);

        Assert.Equal(SceneNames.Map, menu.Run.ActiveScene);
        Assert.False(menu.MapMain.enterGame);
    }

    /// <summary>
    /// Pages 0 and 5 and slots 4 and -1 lie outside the table. The lookup must answer with a month
    /// past the last released one instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(1, 4)]
    [InlineData(1, -1)]
    public void APlaceOutsideTheReleaseTable_IsNeverReleased(int page, int slot) =>
        Assert.True(LevelSlots.ReleaseMonth(page, slot) > LevelSlots.LastReleasedMonth);

    [Fact]
    public void OnceLeaving_TheHeroTakesNoNewDestination()
    {
        using var map = MapAt(1);

        // Leaving has begun but no frame has run, so both ways of choosing a destination must
        // already be refused and the target stays at egg 10.
        map.MapMain.OnClickMenu();
        map.MapMain.OnClickLevel(12);
        map.MapMain.OnClickNext(1);

        Assert.Equal(10, map.MapMain.target);
    }
}
