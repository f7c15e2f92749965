using Hillhop.Platform.Core;
using Hillhop.Platform.Input;

namespace Hillhop.Game.Level;

/// <summary>
/// The level's named inputs (<see cref="LevelInputs.All"/>) as the level reads them. While play is
/// paused (<see cref="PlayPause"/>: the pause menu, the window in the background, an advert) they
/// read as let go, since the keys then belong to the menu. An input that is held or pressed when
/// play resumes stays silent until it has been let go once: the key that closed the menu (Space
/// and the gamepad's A also submit) fires no jump, and a walk key
/// held through the menu does not walk off with the character. A button that was held when play
/// paused reads as released on the frame it is finally let go, so a jump held into the menu is
/// cut off as any other.
/// </summary>
public sealed class LevelInputGate : IDisposable
{
    static readonly string[] names = LevelInputs.All;

    readonly NamedInputs input;
    readonly PlayPause pause;
    readonly bool[] silent = new bool[names.Length];
    readonly bool[] owesRelease = new bool[names.Length];
    readonly bool[] releasedNow = new bool[names.Length];
    readonly FrameClock clock;
    int refreshedFrame = -1;

    public LevelInputGate(Engine engine)
    {
        input = engine.Input;
        clock = engine.Clock;
        pause = PlayPause.Of(engine);
        pause.Changed += OnPauseChanged;
    }

    /// <summary>Play is paused: nothing the level reads acts.</summary>
    public bool IsPaused => pause.IsPaused;

    /// <summary>The button was pressed this frame, and play runs.</summary>
    public bool Down(string name)
    {
        int i = IndexOf(name);
        Refresh();
        return !pause.IsPaused && !silent[i] && input.GetButtonDown(name);
    }

    /// <summary>The button was let go this frame, or has just been let go after being held into a pause, and play runs.</summary>
    public bool Up(string name)
    {
        int i = IndexOf(name);
        Refresh();
        return !pause.IsPaused && ((!silent[i] && input.GetButtonUp(name)) || releasedNow[i]);
    }

    /// <summary>The axis, or 0 while play is paused or the axis waits to be let go.</summary>
    public float Axis(string name)
    {
        int i = IndexOf(name);
        Refresh();
        return pause.IsPaused || silent[i] ? 0f : input.GetAxis(name);
    }

    public void Dispose() => pause.Changed -= OnPauseChanged;

    /// <summary>When play has just paused, every level input goes silent; those held owe the level their release.</summary>
    void OnPauseChanged(PauseReasons reason, bool held)
    {
        if (!held || pause.Reasons != reason) return;
        for (int i = 0; i < names.Length; i++)
        {
            if (!silent[i] && input.GetButton(names[i])) owesRelease[i] = true;
            silent[i] = true;
            releasedNow[i] = false;
        }
    }

    /// <summary>Once a frame, while play runs: a silent input that is let go (not held, not pressed this frame, its axis at rest) speaks again.</summary>
    void Refresh()
    {
        int frame = clock.FrameCount;
        if (frame == refreshedFrame) return;
        refreshedFrame = frame;
        Array.Clear(releasedNow);
        if (pause.IsPaused) return;
        for (int i = 0; i < names.Length; i++)
        {
            if (!silent[i] || !LetGo(names[i])) continue;
            silent[i] = false;
            releasedNow[i] = owesRelease[i];
            owesRelease[i] = false;
        }
    }

    bool LetGo(string name) => !input.GetButton(name) && !input.GetButtonDown(name) && input.GetAxis(name) == 0f;

    static int IndexOf(string name)
    {
        int i = Array.IndexOf(names, name);
        return i >= 0 ? i : throw new ArgumentException($"\"{name}\" is none of the level's named inputs.", nameof(name));
    }
}
