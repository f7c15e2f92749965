/*
 * Starts the menu or the map through MenuRun with stored wins for levels 1 and 1A, after the
 * scenes of the later levels have been unregistered. Each test then reads which objects are
 * switched on, or clicks start and checks the active scene. An open level without a scene must
 * show its "Soon" parts and a dimmed picture, and starting it must leave scene and saved level as
 * they were.
 */
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Menus;

/// <summary>
/// A game that has the scenes of levels 1 and 1A only (the later ones are taken out of it): winning both
/// opens 1B and 1C (and the page of level 2), which the menu and the map show as coming soon and
/// never start.
/// </summary>
public sealed class UnbuiltLevelTests
{
    /// <summary>
    /// In these codes the digit before the letter's place is the level: 11 is 1A, 12 is 1B and 13
    /// is 1C, while 1 and 2 stand alone. The values are best times in seconds.
    /// </summary>
    static readonly (string Key, int Value)[] wonOneAndOneA = [("completed_1", 35), ("completed_11", 48)];

    /// <summary>
    /// The removal is handed over as a method and not called here, because it reads Engine.Current,
    /// which must exist by the time it runs.
    /// </summary>
    static MenuRun Open(string scene, int storedLevel) => new(scene, [.. wonOneAndOneA, ("level", storedLevel)], LeaveOutTheLevelsAfterOneA);

    static void LeaveOutTheLevelsAfterOneA()
    {
        Engine.Current!.Scenes.Unregister(SceneNames.Level(12));
        Engine.Current!.Scenes.Unregister(SceneNames.Level(13));
        Engine.Current!.Scenes.Unregister(SceneNames.Level(2));
        Engine.Current!.Scenes.Unregister(SceneNames.Level(21));
    }

    /// <summary>
    /// Reads the object's own switch only, so a child counts as shown even if a parent is hidden. A
    /// path that no longer exists ends the test with a null reference.
    /// </summary>
    static bool Shows(GameObject root, string path) => root.Transform.Find(path)!.GameObject.ActiveSelf;

    [Fact]
    public void LevelPage_ShowsTheOpenUnbuiltLevelsDimmedAndTagged_TheBuiltOnesAsBefore()
    {
        using var menu = Open(SceneNames.Menu, 12);
        var cards = menu.Bar.levelSelectBtn.Select(button => button.GameObject).ToArray();

        // Cards are compared by position: indices 0 to 3 stand for level codes 1, 11, 12 and 13,
        // so only the last two carry the tag. No card may show a lock, since all four levels are
        // open.
        string[] labels = ["1", "1A", "1B", "1C"];
        bool[] comingSoon = [false, false, true, true];
        for (int i = 0; i < cards.Length; i++)
        {
            Assert.Equal(labels[i], MenuRun.TextAt(cards[i], "Label"));
            Assert.False(Shows(cards[i], "Lock"));
            Assert.Equal(comingSoon[i], Shows(cards[i], "Soon"));
            float opacity = cards[i].Transform.Find("level_img")!.GameObject.GetComponent<UiImage>()!.Color.A;
            Assert.Equal(comingSoon[i] ? LevelScenes.UnbuiltPictureOpacity : 1f, opacity);
        }
        Assert.Equal("Coming soon", MenuRun.TextAt(cards[2], "Soon"));
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, false)]
    [InlineData(2, false)]
    [InlineData(11, true)]
    [InlineData(1, true)]
    public void SelectedLevel_OffersPlayOnlyWhenBuilt_ElseSaysWhy(int storedLevel, bool built)
    {
        using var menu = Open(SceneNames.Menu, storedLevel);
        var bar = menu.Bar;
        menu.Seconds(0.5f);

        Assert.Equal(storedLevel, bar.selectedLevel);
        Assert.Equal(built, bar.startBtn.ActiveSelf);
        Assert.Equal(!built, bar.soonNote.ActiveSelf);
        Assert.Equal("This level is still being built.", bar.soonNote.GetComponent<UiText>()!.Text);
        // The tag and the dimming on the preview must agree with the button: for 12 the tag shows
        // and the opacity is UnbuiltPictureOpacity, for 11 there is no tag and the opacity is 1.
        Assert.Equal(!built, Shows(bar.levelPreview, "Soon"));
        Assert.Equal(built ? 1f : LevelScenes.UnbuiltPictureOpacity, bar.levelPreview.GetComponent<UiImage>()!.Color.A);
    }

    [Fact]
    public void UnbuiltLevel_IsNeverStarted_AndTheSavedLevelStays()
    {
        using var menu = Open(SceneNames.Menu, 12);
        menu.Seconds(1.5f);

        menu.Bar.OnClickStart();
        menu.Seconds(1f);

        // The iris stays open: closed, it would leave the player on a black screen with no scene to load.
        Assert.False(menu.Bar.coverHole.ActiveSelf);
        Assert.Equal(SceneNames.Menu, menu.Run.ActiveScene);
        Assert.Equal(12, MyData.level);
        // The level is held twice, in MyData and in the stored preferences, and the refused start
        // may change neither.
        Assert.Equal(12, menu.Run.StoredPrefs()["level"]);
    }

    [Fact]
    public void ChoosingCards_SwitchesBetweenPlayAndTheNote()
    {
        using var menu = Open(SceneNames.Menu, 11);
        var bar = menu.Bar;

        // The argument counts cards from 1, not level codes: 3 is the third card, 1B with code 12,
        // and 2 is the built 1A.
        bar.OnLevelSelectClick(3);
        Assert.Equal(12, bar.selectedLevel);
        Assert.False(bar.startBtn.ActiveSelf);
        Assert.True(bar.soonNote.ActiveSelf);

        bar.OnLevelSelectClick(2);
        Assert.True(bar.startBtn.ActiveSelf);
        Assert.False(bar.soonNote.ActiveSelf);
    }

    [Fact]
    public void Map_LocksTheEggsOfUnbuiltLevels_AndMarksTheWonOnesDone()
    {
        using var map = Open(SceneNames.Map, 12);
        var world = map.MapMain.world;

        // Egg names write a level without a letter with a trailing zero, so level 2 is egg 20 here
        // although its scene code is 2, and level 1 is egg 10 below. The egg's children are found
        // by index, so their order matters: child 2 must show in place of child 1 on a locked egg,
        // and child 3 marks a won one.
        foreach (int code in new[] { 12, 13, 20 })
        {
            var egg = world.Transform.Find("level_egg_" + code)!.GameObject;
            Assert.True(egg.ActiveSelf);
            Assert.False(egg.Transform.GetChild(1).GameObject.ActiveSelf);
            Assert.True(egg.Transform.GetChild(2).GameObject.ActiveSelf);
        }
        foreach (int code in new[] { 10, 11 })
            Assert.True(world.Transform.Find("level_egg_" + code)!.GetChild(3).GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(11, true)]
    public void MapPanel_OffersStartOnlyWhenBuilt_ElseSaysWhy(int storedLevel, bool built)
    {
        using var map = Open(SceneNames.Map, storedLevel);
        var main = map.MapMain;
        var panel = main.levelSelectBtn;

        Assert.Equal(built, main.startBtn.ActiveSelf);
        Assert.Equal(!built, Shows(panel, "Soon"));
        Assert.Equal(!built, Shows(panel, "SoonNote"));
        Assert.False(Shows(panel, "Lock"));
        // The panel's picture is taken by position, as its second child.
        Assert.Equal(built ? 1f : LevelScenes.UnbuiltPictureOpacity, panel.Transform.GetChild(1).GameObject.GetComponent<UiImage>()!.Color.A);

        map.Seconds(1.5f);
        main.OnClickPlay();
        map.Seconds(1f);
        Assert.Equal(built ? SceneNames.Level(storedLevel) : SceneNames.Map, map.Run.ActiveScene);
        // Checked only for the unbuilt level, because a built one has replaced the map scene that
        // this object belongs to.
        if (!built) Assert.False(main.coverHole.ActiveSelf);
        Assert.Equal(storedLevel, MyData.level);
    }
}
