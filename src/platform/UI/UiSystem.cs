using Hillhop.Platform.Core;
using Hillhop.Platform.Input;

namespace Hillhop.Platform.UI;

/// <summary>
/// The engine's interface: the shown canvases in drawing order, pointer routing, the mouse's
/// hover and keyboard focus. Made on first use (by the first canvas that is shown) and run by the
/// engine in the input phase of every frame, right after the inputs are latched, so that every
/// component's Update already sees what this frame's taps and key presses did.
/// </summary>
public sealed class UiSystem : IInputPhaseSystem
{
    readonly List<Canvas> canvases = new();
    readonly UiPointerRouter pointers;

    UiSystem(Engine engine)
    {
        Engine = engine;
        Navigator = new UiNavigator(this);
        pointers = new UiPointerRouter(this);
        Hover = new UiHover(pointers, Navigator);
    }

    public static UiSystem Of(Engine engine) => engine.GetSystem(static e =>
    {
        var system = new UiSystem(e);
        e.AddInputSystem(system);
        return system;
    });

    public Engine Engine { get; }

    /// <summary>The shown canvases, lowest <see cref="Canvas.SortOrder"/> first: the order they are drawn in.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public UiNavigator Navigator { get; }

    /// <summary>How much larger than their font size the renderer draws every text (the large-text option).</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Where the desktop host puts the mouse, which moves the focus onto the button under it.</summary>
    public UiHover Hover { get; }

    void IInputPhaseSystem.ProcessInput(NamedInputs inputs)
    {
        pointers.Route(inputs.PointerEvents);
        Hover.Step();
        Navigator.Step(inputs);
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        SortCanvases();
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Orders the canvases by sort order; a stable insertion sort keeps canvases of equal order in the order they were shown.</summary>
    internal void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            int j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > canvas.SortOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }
    }
}
