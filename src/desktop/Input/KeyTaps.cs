using Raylib_cs;

namespace Hillhop.Desktop.Input;

/// <summary>
/// The keys pressed since the last frame, read once a frame from Raylib's queue of key presses.
/// Raylib's key state only tells whether a key is down at the moment events are polled, so a key
/// pressed and let go between two polls (a quick tap, or any tap during a slow frame) never shows
/// as down and its press would be lost; the queue still holds it.
/// </summary>
public sealed class KeyTaps
{
    /// <summary>One past the highest key code Raylib reports.</summary>
    private const int KeyCodes = 512;

    private readonly bool[] pressed = new bool[KeyCodes];
    private readonly List<int> marked = [];

    /// <summary>Forgets the last frame's presses and takes this frame's out of Raylib's queue; call once a frame, before anything asks.</summary>
    public void Read()
    {
        foreach (int key in marked) pressed[key] = false;
        marked.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key is <= 0 or >= KeyCodes || pressed[key]) continue;
            pressed[key] = true;
            marked.Add(key);
        }
    }

    /// <summary>Whether <paramref name="key"/> went down since the last frame, even if it is up again already.</summary>
    public bool WasPressed(KeyboardKey key) => (int)key is > 0 and < KeyCodes && pressed[(int)key];
}
