namespace Hillhop.Game.Tests.Layout;

/// <summary>
/// Every screen of the game fits every window shape the game supports: 4:3, 16:10, 16:9, 21:9
/// and the wider 1600×600, portrait 9:16, from 1024×600 to 3840×2160. On each, every shown
/// button and text lies wholly on the screen and inside its panel, and no two buttons of one
/// canvas overlap.
/// </summary>
public sealed class ScreenFitTests
{
    static readonly (int Width, int Height)[] shapes =
    [
        (1024, 600), (1024, 768), (1600, 1200), (1280, 800), (1920, 1200), (1280, 720), (1920, 1080), (3840, 2160),
        (2560, 1080), (1600, 600), (720, 1280), (1080, 1920), (600, 1024),
    ];

    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string screen in GameScreens.Names)
            foreach (var (width, height) in shapes) data.Add(screen, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryButtonAndText_IsWholeOnTheScreenAndInItsPanel_AndNoButtonsOverlap(string screen, int width, int height)
    {
        using var opened = GameScreens.Open(screen, width, height);
        var whole = new Hillhop.Platform.UI.UiScreenRect(0, 0, width, height);
        var shown = ScreenElements.Shown();
        Assert.NotEmpty(shown);

        var problems = new List<string>();
        foreach (var element in shown)
            if (!ScreenElements.Inside(element.Rect, whole)) problems.Add($"{element.Path} {element.Rect} is cut by the screen");
        if (opened.Panel is { } panel)
        {
            var frame = panel.GetComponent<Hillhop.Platform.UI.UiRect>()!.ScreenRect;
            foreach (var element in ScreenElements.Shown(panel))
                if (!ScreenElements.Inside(element.Rect, frame)) problems.Add($"{element.Path} {element.Rect} sticks out of its panel {frame}");
        }
        var buttons = shown.Where(e => e.IsButton).ToList();
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                if (buttons[i].Canvas == buttons[j].Canvas && ScreenElements.Overlap(buttons[i].Rect, buttons[j].Rect))
                    problems.Add($"{buttons[i].Path} {buttons[i].Rect} overlaps {buttons[j].Path} {buttons[j].Rect}");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
