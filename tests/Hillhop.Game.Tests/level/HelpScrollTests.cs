/*
 * Drives the level's help scroll through TumoMain's commands, the page buttons, the keys and
 * steering, then checks whether it is open and on which page. Most tests begin with
 * AfterStartHelp, because on a fresh save the opening help appears by itself and would mix with
 * the requests under test. Requests carry a delay and the paper takes time to roll, so the game
 * must run long enough between a request and its assertion. Pages count from 1, and asking for
 * page 0 means the current one.
 */
using Hillhop.Game.Level;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Level;

public sealed class HelpScrollTests
{
    static TumoMain Main => TumoMain.instance!;
    static InfoScroll Scroll => Main.infoScroll.GetComponent<InfoScroll>()!;
    static Transform Pages => Main.infoScroll.Transform.GetChild(0).GetChild(0);

    /// <summary>Level 1 on a fresh save, after its opening help page has been read and closed.</summary>
    static GameRun AfterStartHelp()
    {
        var run = new GameRun().Start();
        // The opening help appears after about a second. It must be open before ToggleInfo is
        // called, or the toggle would open the scroll instead of closing it.
        run.Seconds(1.5f);
        Main.ToggleInfo();
        run.Seconds(PaperScroll.HideSeconds + 0.1f);
        Assert.False(Main.infoScroll.ActiveSelf);
        return run;
    }

    /// <summary>
    /// Child 0 is page 1, hence the + 1. Returning a list rather than one number lets a test catch
    /// two pages left showing together, or none.
    /// </summary>
    static int[] ShownPages() => Enumerable.Range(0, Pages.ChildCount).Where(k => Pages.GetChild(k).GameObject.ActiveSelf).Select(k => k + 1).ToArray();

    [Fact]
    public void FirstPlayOfLevelOne_OpensPageOneAfterASecond_AndKeepsItOpenUntilThePlayerActs()
    {
        using var run = new GameRun().Start();
        // The checks at 0.9 and 1.5 seconds stand on either side of the one-second wait.
        run.Seconds(0.9f);
        Assert.False(Main.infoScroll.ActiveSelf);

        run.Seconds(0.6f);
        Assert.True(Main.infoScroll.ActiveSelf);
        Assert.Equal([TumoMain.INFO_START], ShownPages());
        Assert.True(Main.selectAnim.ActiveSelf);
        // The opening has unrolled the paper by now.
        Assert.Equal(1f, Pages.LocalScale.Y, 3);

        // A slow reader has all the time they need.
        run.Seconds(20f);
        Assert.True(Main.infoScroll.ActiveSelf);
        Assert.Equal([TumoMain.INFO_START], ShownPages());
    }

    /// <summary>What the player does with the opening help open.</summary>
    public enum PlayerAct { Walk, Jump, HelpButton }

    [Theory]
    [InlineData(PlayerAct.Walk)]
    [InlineData(PlayerAct.Jump)]
    [InlineData(PlayerAct.HelpButton)]
    public void TheOpeningHelp_RollsUpWhenThePlayerWalksJumpsOrClosesIt(PlayerAct act)
    {
        using var run = new GameRun().Start();
        run.Seconds(1.5f);
        Assert.True(Main.infoScroll.ActiveSelf);

        switch (act)
        {
            case PlayerAct.Walk: run.Engine.Input.SetAxis(LevelInputs.Horizontal, 1f); break;
            case PlayerAct.Jump: run.Engine.Input.SetButton(LevelInputs.Jump, true); break;
            case PlayerAct.HelpButton: Main.infoBtn.OnPointerDown(null!); break;
        }
        // The extra tenth of a second lets the roll-up finish, since the scroll object goes
        // inactive only at its end.
        run.Seconds(PaperScroll.HideSeconds + 0.1f);

        Assert.False(Main.infoScroll.ActiveSelf);
        Assert.False(Main.hidingInfo);
    }

    [Fact]
    public void AShowRequest_CancelsAHideThatIsStillWaiting()
    {
        using var run = AfterStartHelp();
        Main.ShowInfo(1, 0f, false);
        Main.HideInfo(1f, false);
        run.Seconds(0.5f);

        // The hide was due one second after its request and this show comes at half a second. The
        // check two seconds after the request is well past the due time, so a hide still pending
        // would have been seen.
        Main.ShowInfo(TumoMain.INFO_START, 0f, false);
        run.Seconds(1.5f);

        Assert.True(Main.infoScroll.ActiveSelf);
        Assert.False(Main.hidingInfo);
    }

    [Fact]
    public void AHideRequestedWhileAnotherRuns_IsDropped_EvenWithAnotherDelay()
    {
        using var run = AfterStartHelp();
        Main.ShowInfo(1, 0f, false);
        run.Seconds(0.5f);

        Main.HideInfo(1f, false);
        // Had this request replaced the first, the scroll would be rolling up at once; it is still
        // open half a second later.
        Main.HideInfo(0f, false);
        run.Seconds(0.5f);
        Assert.True(Main.infoScroll.ActiveSelf);

        // Brings the total to 1.1 seconds plus the roll, so the first request's one-second delay
        // has run out and its hide has finished.
        run.Seconds(0.6f + PaperScroll.HideSeconds);
        Assert.False(Main.infoScroll.ActiveSelf);
    }

    [Theory]
    // Flips roll the scroll up and open it again half a second later on the new page.
    [InlineData(1, true, 2)]
    [InlineData(3, false, 2)]
    // Past either end the scroll only rolls up.
    [InlineData(3, true, 0)]
    [InlineData(1, false, 0)]
    public void PageButtons_EndOnTheNewPage(int from, bool next, int expectedPage)
    {
        using var run = AfterStartHelp();
        Scroll.pageCount = 3;
        Main.ShowInfo(from, 0f, false);
        run.Seconds(0.5f);

        if (next) Main.NextPage();
        else Main.PrevPage();
        // Covers the half-second wait of a flip as well as the opening on the new page.
        run.Seconds(1f);

        // An expected page of 0 stands for a scroll that ends rolled up, where no page is
        // compared.
        Assert.Equal(expectedPage != 0, Main.infoScroll.ActiveSelf);
        if (expectedPage != 0)
        {
            Assert.Equal([expectedPage], ShownPages());
            Assert.Equal(expectedPage, Main.pageNum);
        }
    }

    [Theory]
    // A new page in level 1 becomes the one the next opening shows.
    [InlineData(1, 1, TumoMain.INFO_JUMP, 2, TumoMain.INFO_JUMP)]
    // Pages already available, and other levels, change nothing.
    [InlineData(1, 3, 3, 3, 1)]
    [InlineData(23, 1, TumoMain.INFO_JUMP, 1, 1)]
    public void AddInfo_AddsPagesOnlyInLevelOne(int level, int available, int added, int expectedCount, int expectedPageNum)
    {
        using var run = AfterStartHelp();
        // Only the level number changes here and the scene already running stays, so the row for
        // level 23 tests the check made when AddInfo is called.
        MyData.level = level;
        Scroll.pageCount = available;

        Main.AddInfo(added);

        Assert.Equal(expectedCount, Scroll.pageCount);
        Assert.Equal(expectedPageNum, Main.pageNum);
    }

    [Fact]
    public void AddInfo_WhileTheScrollIsOpen_FlipsToTheNewPage()
    {
        using var run = AfterStartHelp();
        Main.ShowInfo(1, 0f, false);
        run.Seconds(0.5f);

        Main.AddInfo(TumoMain.INFO_SKILL);
        run.Seconds(1f);

        Assert.True(Main.infoScroll.ActiveSelf);
        Assert.Equal([TumoMain.INFO_SKILL], ShownPages());
        // One page was available before, so adding this later page raised the count straight to
        // three, and the page in between became available with it.
        Assert.Equal("3 / 3", Scroll.pageNumText.Text);
    }

    [Fact]
    public void AddInfo_WithoutTheHelpButton_DoesNothing()
    {
        using var run = AfterStartHelp();
        Main.infoBtn.GameObject.SetActive(false);

        Main.AddInfo(TumoMain.INFO_JUMP);

        // The count is still the single page that the opening help left available.
        Assert.Equal(1, Scroll.pageCount);
    }

    [Theory]
    [InlineData(1, 1, "", false, false)]
    [InlineData(3, 3, "3 / 3", true, false)]
    [InlineData(3, 2, "2 / 3", true, true)]
    [InlineData(3, 1, "1 / 3", false, true)]
    // Showing a page beyond the count makes it available.
    [InlineData(1, 2, "2 / 2", true, false)]
    public void PageIndicator_AndPageButtons_FollowThePage(int available, int page, string indicator, bool prevShown, bool nextShown)
    {
        using var run = AfterStartHelp();
        Scroll.pageCount = available;

        // Called directly while the scroll is rolled up. ActiveSelf ignores inactive parents, so
        // the page buttons can still be checked.
        Scroll.UpdatePage(page);

        Assert.Equal(indicator, Scroll.pageNumText.Text);
        Assert.Equal(prevShown, Scroll.prevBtn.GameObject.ActiveSelf);
        Assert.Equal(nextShown, Scroll.nextBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void ShowingTheCurrentPage_WithNoneChosenYet_OpensTheScrollWithNoPage()
    {
        // This level starts without choosing a help page, so the request for page 0 below has no
        // current page to fall back on.
        using var run = new GameRun(("level", 23)).Start();

        Main.ShowInfo(0, 0f, false);
        run.Frames(2);

        Assert.True(Main.infoScroll.ActiveSelf);
        Assert.Empty(ShownPages());
    }

    [Fact]
    public void WalkingWithTheKeys_RollsTheHelpAway_AsTouchingThePadDoes()
    {
        using var run = AfterStartHelp();
        Main.ShowInfo(TumoMain.INFO_START, 0f, false);
        run.Frames(2);
        Assert.True(Main.infoScroll.ActiveSelf);

        run.Engine.Input.SetAxis(LevelInputs.Horizontal, 1f);
        run.Seconds(PaperScroll.HideSeconds + 0.1f);

        Assert.False(Main.infoScroll.ActiveSelf);
    }

    /// <summary>The help key opens and rolls up the scroll; the page keys turn it while it is open and do nothing while it is rolled up.</summary>
    [Fact]
    public void TheHelpKey_OpensAndClosesTheScroll_AndThePageKeysTurnItOnlyWhileItIsOpen()
    {
        using var run = AfterStartHelp();
        Scroll.pageCount = 2;
        // Holds the key for one frame and releases it before waiting, so the wait lets the scroll
        // settle with the key already up.
        void Tap(string input, float seconds)
        {
            run.Engine.Input.SetButton(input, true);
            run.Frames(1);
            run.Engine.Input.SetButton(input, false);
            run.Seconds(seconds);
        }
        const float flipSeconds = 1f, rollSeconds = PaperScroll.HideSeconds + 0.1f;

        Tap(LevelInputs.HelpNext, flipSeconds);
        Assert.False(Main.infoScroll.ActiveSelf);

        Tap(LevelInputs.Help, PaperScroll.ShowSeconds);
        // Page 1 also shows that the page key pressed while the scroll was rolled up did not move
        // the page unseen.
        Assert.Equal([1], ShownPages());
        Tap(LevelInputs.HelpNext, flipSeconds);
        Assert.Equal([2], ShownPages());
        Tap(LevelInputs.HelpPrevious, flipSeconds);
        Assert.Equal([1], ShownPages());

        Tap(LevelInputs.Help, rollSeconds);
        Assert.False(Main.infoScroll.ActiveSelf);
    }
}
