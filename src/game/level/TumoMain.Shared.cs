using System.Globalization;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Level;

// Small operations the level's other components, the scene's buttons and the menus share.
public sealed partial class TumoMain
{
    /// <summary>
    /// Plays <paramref name="sound"/> once on the controller's audio source at
    /// <paramref name="volumeScale"/> times its volume, over whatever is already playing.
    /// A missing clip is ignored, so level objects may leave theirs unset.
    /// </summary>
    public void PlaySound(AudioClip? sound, float volumeScale)
    {
        if (sound == null) return;
        GetComponent<AudioSource>()!.PlayOneShot(sound, volumeScale);
    }

    /// <summary>Room for the longest clock text: a minus sign, eight digits of minutes, the colon and a signed two-digit second.</summary>
    public const int ClockChars = 16;

    /// <summary>
    /// The game's clock text: whole minutes, ":", then seconds with at least two digits; seconds
    /// are truncated, minutes are not limited (3600 s is "60:00"), and a negative time keeps its
    /// sign in the seconds ("0:-01").
    /// </summary>
    public static string FormatSeconds(float elapsed) => new(FormatSeconds(elapsed, stackalloc char[ClockChars]));

    /// <summary>The clock text of <paramref name="elapsed"/> written into <paramref name="chars"/> (<see cref="ClockChars"/> long), for a clock that must not allocate.</summary>
    public static ReadOnlySpan<char> FormatSeconds(float elapsed, Span<char> chars)
    {
        int t = (int)elapsed;
        chars.TryWrite(CultureInfo.InvariantCulture, $"{t / 60}:{t % 60:00}", out int length);
        return chars[..length];
    }

    /// <summary>Leaves the level for the menu scene; nothing is recorded or saved.</summary>
    public void LoadBarScene() => Engine.Running.Scenes.LoadScene(exitScene);

    /// <summary>Gives every sprite in the hierarchy of <paramref name="m"/> the colour <paramref name="c"/>, children before their parent.</summary>
    public void SetColor(GameObject m, Color c)
    {
        var transform = m.Transform;
        for (int i = 0; i < transform.ChildCount; i++) SetColor(transform.GetChild(i).GameObject, c);
        if (m.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = c;
    }
}
