using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.Tests.Core;
using Hillhop.Platform.UI;
using static Hillhop.Platform.Tests.UI.UiTestScene;

namespace Hillhop.Platform.Tests.UI;

public class UiNavigatorTests
{
    /// <summary>
    /// Button centres in canvas units (y up), each 80 square:
    ///   A (200,500)  locked X (350,500)  B (500,500)  hidden H (650,500)  C (800,500)
    ///                                             F (700,360)
    ///   D (200,200)                     E (500,200)
    /// </summary>
    static Dictionary<string, UiButton> BuildGrid(Canvas canvas)
    {
        var buttons = new Dictionary<string, UiButton>
        {
            ["A"] = AddButton(canvas, "A", 200, 500),
            ["X"] = AddButton(canvas, "X", 350, 500),
            ["B"] = AddButton(canvas, "B", 500, 500),
            ["H"] = AddButton(canvas, "H", 650, 500),
            ["C"] = AddButton(canvas, "C", 800, 500),
            ["F"] = AddButton(canvas, "F", 700, 360),
            ["D"] = AddButton(canvas, "D", 200, 200),
            ["E"] = AddButton(canvas, "E", 500, 200),
        };
        buttons["X"].Interactable = false;
        buttons["H"].GameObject.SetActive(false);
        return buttons;
    }

    [Theory]
    [InlineData("A", UiInputNames.Right, "B")] // past the locked button
    [InlineData("B", UiInputNames.Right, "C")] // past the hidden one; the same row beats a nearer one on the diagonal
    [InlineData("C", UiInputNames.Right, "C")] // nothing further: the focus stays
    [InlineData("A", UiInputNames.Down, "D")]
    [InlineData("B", UiInputNames.Down, "E")] // straight below beats the nearer one off to the side
    [InlineData("C", UiInputNames.Down, "F")] // the nearer one wins when both are off to the side
    [InlineData("E", UiInputNames.Up, "B")]
    [InlineData("F", UiInputNames.Left, "B")]
    [InlineData("D", UiInputNames.Left, "D")]
    [InlineData("D", UiInputNames.Right, "E")]
    [InlineData("E", UiInputNames.Right, "F")] // the nearer of two off its row
    [InlineData("F", UiInputNames.Down, "E")] // nothing in its column or cone: the nearest one below still
    public void A_direction_moves_the_focus_to_the_nearest_button_that_way(string start, string direction, string expected)
    {
        var engine = Start();
        var buttons = BuildGrid(AddCanvas());
        var navigator = UiSystem.Of(engine).Navigator;
        navigator.Focus(buttons[start]);

        engine.Press(direction); // shows the focus where it is
        Assert.Same(buttons[start], navigator.Focused);
        engine.Press(direction);

        Assert.Same(buttons[expected], navigator.Focused);
        Assert.Equal(UiButtonState.Highlighted, buttons[expected].State);
        Assert.Single(buttons.Values, b => b.HasFocus);
    }

    /// <summary>
    /// Two rows of a settings page, canvas units (y up): options Low (730,488) and Full (930,488),
    /// 170 × 60; below them a volume's − (680,416) and + (980,416), 60 square, far apart with its
    /// value between.
    /// </summary>
    [Theory]
    [InlineData("Minus", UiInputNames.Right, "Plus")] // along its row, not up to the nearer option
    [InlineData("Plus", UiInputNames.Left, "Minus")]
    [InlineData("Minus", UiInputNames.Up, "Low")]
    [InlineData("Plus", UiInputNames.Up, "Full")]
    [InlineData("Low", UiInputNames.Down, "Minus")]
    [InlineData("Full", UiInputNames.Down, "Plus")]
    public void A_row_goes_on_before_the_focus_leaves_it(string start, string direction, string expected)
    {
        var engine = Start();
        var canvas = AddCanvas();
        var buttons = new Dictionary<string, UiButton>
        {
            ["Low"] = AddBox(canvas, "Low", 645, 458, 170, 60).GameObject.AddComponent<UiButton>(),
            ["Full"] = AddBox(canvas, "Full", 845, 458, 170, 60).GameObject.AddComponent<UiButton>(),
            ["Minus"] = AddButton(canvas, "Minus", 680, 416, size: 60),
            ["Plus"] = AddButton(canvas, "Plus", 980, 416, size: 60),
        };
        var navigator = UiSystem.Of(engine).Navigator;
        navigator.Focus(buttons[start]);

        engine.Press(direction); // shows the focus where it is
        engine.Press(direction);

        Assert.Same(buttons[expected], navigator.Focused);
    }

    [Theory]
    [InlineData(0.3f, false, 1)]
    [InlineData(0.4f, false, 2)] // the first repeat
    [InlineData(0.5f, false, 2)]
    [InlineData(0.64f, false, 4)] // then one every 0.12 s
    [InlineData(0.64f, true, 4)] // a paused game's menus repeat on unscaled time
    public void A_held_direction_repeats_its_move_until_released(float heldSeconds, bool paused, int moves)
    {
        const float frameTime = 0.02f;
        var engine = Start();
        var canvas = AddCanvas();
        var row = Enumerable.Range(0, 10).Select(i => AddButton(canvas, $"B{i}", 100 + 100 * i, 360)).ToList();
        var navigator = UiSystem.Of(engine).Navigator;
        engine.Press(UiInputNames.Right); // shows the focus on the first button
        if (paused) engine.Clock.TimeScale = 0f;

        engine.Input.SetButton(UiInputNames.Right, true);
        int frames = 1 + (int)MathF.Round(heldSeconds / frameTime); // the press, then the time held
        for (int i = 0; i < frames; i++) engine.Frame(frameTime);
        engine.Input.SetButton(UiInputNames.Right, false);
        for (int i = 0; i < 60; i++) engine.Frame(frameTime);

        Assert.Equal(moves, row.IndexOf(navigator.Focused!));
    }

    /// <summary>A screen's main button used to wait for a first key to show the focus; it now takes the focus as the screen opens.</summary>
    [Fact]
    public void AScreenThatOpens_FocusesItsMainButton_SoSubmitClicksItAtOnce()
    {
        var engine = Start();
        var canvas = AddCanvas();
        var buttons = BuildGrid(canvas);
        UiScreen.Put(canvas.GameObject, buttons["E"]);
        var panel = AddBox(canvas, "panel", 900, 100, 300, 200).GameObject;
        var ok = AddImageBox(panel.GetComponent<UiRect>()!, "Ok", 100, 60, 80, 80).GameObject.AddComponent<UiButton>();
        UiScreen.Put(panel, ok);
        panel.SetActive(false);
        int clicks = 0;
        buttons["E"].OnClick += () => clicks++;
        var navigator = UiSystem.Of(engine).Navigator;
        engine.Run(1);

        Assert.Equal((buttons["E"], true), (navigator.Focused, navigator.IsFocusShown));
        engine.Press(UiInputNames.Submit);
        Assert.Equal(1, clicks);

        panel.SetActive(true);
        engine.Run(1);
        Assert.Same(ok, navigator.Focused);
        panel.SetActive(false);
        engine.Run(1);
        Assert.Same(buttons["E"], navigator.Focused); // back to the screen still open
        Assert.True(navigator.IsFocusShown);
    }

    [Fact]
    public void APointerPress_HidesTheHighlight_AndTheKeysCarryOnFromThePressedButton()
    {
        var engine = Start();
        var buttons = BuildGrid(AddCanvas());
        var navigator = UiSystem.Of(engine).Navigator;
        engine.Press(UiInputNames.Right);
        Assert.True(buttons["A"].HasFocus);

        engine.Tap(Screen(800, 500));
        Assert.False(navigator.IsFocusShown);
        Assert.DoesNotContain(buttons.Values, b => b.HasFocus);

        engine.Press(UiInputNames.Down);
        Assert.Equal(buttons["C"], navigator.Focused);
        Assert.True(buttons["C"].HasFocus);
    }

    [Fact]
    public void ADialogOnAHigherCanvas_KeepsTheFocus_UntilItIsHidden()
    {
        var engine = Start();
        var buttons = BuildGrid(AddCanvas());
        var dialog = AddCanvas("dialog", sortOrder: 10);
        var ok = AddButton(dialog, "Ok", 640, 360);
        var navigator = UiSystem.Of(engine).Navigator;

        engine.Press(UiInputNames.Left);
        engine.Press(UiInputNames.Left);
        Assert.Same(ok, navigator.Focused);

        dialog.GameObject.SetActive(false);
        engine.Press(UiInputNames.Left);
        Assert.Same(buttons["A"], navigator.Focused);
    }

    [Fact]
    public void Cancel_GoesToTheTopmostShownCanvasThatListens()
    {
        var engine = Start();
        var level = AddCanvas("level");
        var menu = AddCanvas("menu", sortOrder: 5);
        AddCanvas("overlay without handler", sortOrder: 9);
        var heard = new List<string>();
        level.OnCancel += () => heard.Add("level");
        menu.OnCancel += () => heard.Add("menu");

        engine.Press(UiInputNames.Cancel);
        menu.GameObject.SetActive(false);
        engine.Press(UiInputNames.Cancel);

        Assert.Equal(["menu", "level"], heard);
    }
}
