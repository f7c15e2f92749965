using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.Tests.Core;
using Hillhop.Platform.UI;
using static Hillhop.Platform.Tests.UI.UiTestScene;

namespace Hillhop.Platform.Tests.UI;

public class UiHoverTests
{
    /// <summary>
    /// Canvas units are pixels (1280×720), y up. Buttons by centre: play (200,200), locked
    /// (500,200), covered (800,200) under a panel of a canvas sorted above; the upper half, turned
    /// by 180°, holds "turned" at its own (140,90), which the turn puts at (1140,630).
    /// </summary>
    static Dictionary<string, UiButton> BuildScene(Engine engine)
    {
        var canvas = AddCanvas();
        var overlay = AddCanvas("overlay", sortOrder: 1);
        var buttons = new Dictionary<string, UiButton>
        {
            ["play"] = AddButton(canvas, "play", 200, 200),
            ["locked"] = AddButton(canvas, "locked", 500, 200),
            ["covered"] = AddButton(canvas, "covered", 800, 200),
        };
        buttons["locked"].Interactable = false;
        AddImageBox(overlay, "panel", 700, 100, 200, 200);
        var half = AddRect(canvas, "turned half", new(0, 0.5f), Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        half.Transform.LocalRotation = Rotations.AboutZ(180);
        buttons["turned"] = AddImageBox(half, "turned", 100, 50, 80, 80).GameObject.AddComponent<UiButton>();
        engine.Run(1);
        return buttons;
    }

    static UiHover HoverOf(Engine engine) => UiSystem.Of(engine).Hover;

    [Theory]
    [InlineData(200, 200, "play")]
    [InlineData(500, 200, null)] // a locked button takes the focus from nobody
    [InlineData(800, 200, null)] // under the panel of the canvas above
    [InlineData(1140, 630, "turned")]
    [InlineData(140, 450, null)] // where the turned button would be, unturned
    [InlineData(640, 100, null)]
    public void The_button_a_click_would_press_takes_the_focus_and_shows_it(float x, float y, string? expected)
    {
        var engine = Start();
        var buttons = BuildScene(engine);

        HoverOf(engine).MoveTo(Screen(x, y));
        engine.Run(1);

        // Hover and focus are one: the mouse lights at most the button the keys would press.
        var navigator = UiSystem.Of(engine).Navigator;
        Assert.Equal(expected, navigator.Focused?.Name);
        Assert.Equal(expected != null, navigator.IsFocusShown);
        Assert.Equal(expected, buttons.Keys.SingleOrDefault(name => buttons[name].State == UiButtonState.Highlighted));
    }

    /// <summary>The hover used to light a button beside the focus and end when the mouse moved off; it now moves the one focus, which stays where the mouse left it.</summary>
    [Fact]
    public void OnlyComingOntoAButton_MovesTheFocus_SoKeysMoveItFromUnderAStillMouse()
    {
        var engine = Start();
        var buttons = BuildScene(engine);
        var play = buttons["play"];
        var hover = HoverOf(engine);
        var navigator = UiSystem.Of(engine).Navigator;

        hover.MoveTo(Screen(200, 200));
        engine.Run(1);
        engine.Press(UiInputNames.Right);
        Assert.Same(buttons["covered"], navigator.Focused); // the mouse rests on play, yet the keys moved on
        Assert.Single(buttons.Values, b => b.State == UiButtonState.Highlighted);

        hover.MoveTo(Screen(400, 200));
        engine.Run(1);
        Assert.Same(buttons["covered"], navigator.Focused); // off every button: the focus stays
        hover.MoveTo(Screen(200, 200));
        engine.Run(1);
        Assert.Same(play, navigator.Focused);

        hover.Leave();
        play.GameObject.SetActive(false);
        engine.Run(1);
        Assert.Equal(UiButtonState.Normal, play.State);
        play.GameObject.SetActive(true);
        hover.MoveTo(Screen(200, 200));
        engine.Run(1);
        Assert.Equal(UiButtonState.Highlighted, play.State); // come back to under the mouse
    }

    [Fact]
    public void Nothing_HoversWhileAPointerIsHeld_AndTouchesNeverHover()
    {
        var engine = Start();
        var buttons = BuildScene(engine);
        var play = buttons["play"];

        // A touch pressed and dragged over a button, without a mouse over the window.
        engine.Pointer(PointerPhase.Down, 3, Screen(640, 100));
        engine.Pointer(PointerPhase.Drag, 3, Screen(1140, 630));
        engine.Run(1);
        engine.Pointer(PointerPhase.Up, 3, Screen(1140, 630));
        engine.Run(1);
        Assert.Equal(UiButtonState.Normal, buttons["turned"].State);

        HoverOf(engine).MoveTo(Screen(200, 200));
        engine.Pointer(PointerPhase.Down, 0, Screen(640, 100));
        engine.Run(1);
        Assert.Null(HoverOf(engine).Button);
        engine.Pointer(PointerPhase.Up, 0, Screen(640, 100));
        engine.Run(1);
        Assert.Same(play, HoverOf(engine).Button);
        Assert.Equal(UiButtonState.Highlighted, play.State);

        engine.Pointer(PointerPhase.Down, 0, Screen(200, 200));
        engine.Run(1);
        Assert.Equal(UiButtonState.Pressed, play.State);
        engine.Pointer(PointerPhase.Up, 0, Screen(200, 200));
        engine.Run(1);
        Assert.Equal(UiButtonState.Highlighted, play.State);
    }

    [Fact]
    public void FramesWithTheMouseMovingOverButtonsAndADirectionHeld_AllocateNothing()
    {
        var engine = Start();
        BuildScene(engine);
        var hover = HoverOf(engine);
        engine.Input.SetButton(UiInputNames.Right, true);
        void Frames()
        {
            for (int i = 0; i < 60; i++)
            {
                hover.MoveTo(i % 2 == 0 ? Screen(200, 200) : Screen(1140, 630));
                engine.Frame(TestEngine.FrameTime);
            }
        }
        Frames();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
