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
    [InlineData(500, 200, null)] // a locked button lights up for nobody
    [InlineData(800, 200, null)] // under the panel of the canvas above
    [InlineData(1140, 630, "turned")]
    [InlineData(140, 450, null)] // where the turned button would be, unturned
    [InlineData(640, 100, null)]
    public void The_button_a_click_would_press_shows_as_highlighted_and_nothing_else_changes(float x, float y, string? expected)
    {
        var engine = Start();
        var buttons = BuildScene(engine);

        HoverOf(engine).MoveTo(Screen(x, y));
        engine.Run(1);

        Assert.Equal(expected, buttons.Keys.SingleOrDefault(name => buttons[name].IsHovered));
        if (expected != null) Assert.Equal(UiButtonState.Highlighted, buttons[expected].State);
        // Looks only: the keyboard focus neither moves nor shows.
        var navigator = UiSystem.Of(engine).Navigator;
        Assert.Equal((null, false), (navigator.Focused, navigator.IsFocusShown));
    }

    [Fact]
    public void The_highlight_ends_when_the_mouse_moves_off_or_leaves_and_when_the_button_hides()
    {
        var engine = Start();
        var play = BuildScene(engine)["play"];
        var hover = HoverOf(engine);

        hover.MoveTo(Screen(200, 200));
        engine.Run(1);
        hover.MoveTo(Screen(400, 200));
        engine.Run(1);
        Assert.Equal(UiButtonState.Normal, play.State);

        hover.MoveTo(Screen(200, 200));
        engine.Run(1);
        hover.Leave(); // at once: a game paused in the background runs no frame
        Assert.Equal(UiButtonState.Normal, play.State);

        hover.MoveTo(Screen(200, 200));
        engine.Run(1);
        play.GameObject.SetActive(false);
        Assert.Equal(UiButtonState.Normal, play.State);
        play.GameObject.SetActive(true);
        engine.Run(1);
        Assert.Equal(UiButtonState.Highlighted, play.State); // shown again under the still mouse
    }

    [Fact]
    public void Nothing_hovers_while_a_pointer_is_held_and_touches_never_hover()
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
        Assert.False(play.IsHovered);
        engine.Pointer(PointerPhase.Up, 0, Screen(640, 100));
        engine.Run(1);
        Assert.True(play.IsHovered);

        engine.Pointer(PointerPhase.Down, 0, Screen(200, 200));
        engine.Run(1);
        Assert.Equal(UiButtonState.Pressed, play.State);
        engine.Pointer(PointerPhase.Up, 0, Screen(200, 200));
        engine.Run(1);
        Assert.Equal(UiButtonState.Highlighted, play.State);
    }

    [Fact]
    public void Frames_with_the_mouse_moving_over_buttons_and_a_direction_held_allocate_nothing()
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
