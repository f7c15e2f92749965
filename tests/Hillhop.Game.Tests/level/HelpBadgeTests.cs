/*
 * Follows the help button's badge from unread pages, through the opening help appearing by itself,
 * to the player opening the help.
 */
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Level;

public sealed class HelpBadgeTests
{
    static TumoMain Main => LevelPlay.Main;

    static GameObject Badge => Main.infoBtn.Transform.Find("circle")!.GameObject;
    static UiText Number => Main.infoBtn.Transform.Find("text")!.GameObject.GetComponent<UiText>()!;

    [Fact]
    public void TheBadgeCountsUnreadPages_AndThePagesSeenOutlastTheScrollsOwnButtonsStarting()
    {
        using var level = new LevelPlay(("level", 1));
        level.Seconds(0.3f);
        // The scroll's pageCount is how many pages are available and the static
        // VirtualButton.pageCount how many were seen, so 3 - 2 leaves "1" on the badge.
        Main.infoScroll.GetComponent<InfoScroll>()!.pageCount = 3;
        VirtualButton.pageCount = 2;
        level.Frames(1);
        Assert.True(Badge.ActiveSelf);
        Assert.Equal("1", Number.Text);

        // The opening help page shows the scroll, whose page buttons start only now.
        level.Seconds(1.2f);
        Assert.True(Main.infoScroll.ActiveSelf);
        Assert.Equal(2, VirtualButton.pageCount);

        // Opening the help reads every page.
        LevelPlay.Tap(Main.infoBtn);
        Assert.Equal(3, VirtualButton.pageCount);
        level.Frames(1);
        Assert.False(Badge.ActiveSelf);
    }
}
