using System.Globalization;
using Hillhop.Game.Scenes;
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

    /// <summary>
    /// The game's clock text: whole minutes, ":", then seconds with at least two digits; seconds
    /// are truncated, minutes are not limited (3600 s is "60:00"), and a negative time keeps its
    /// sign in the seconds ("0:-01").
    /// </summary>
    public static string FormatSeconds(float elapsed)
    {
        int t = (int)elapsed;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", t / 60, t % 60);
    }

    /// <summary>Leaves the level for the menu scene; nothing is recorded or saved.</summary>
    public void LoadBarScene() => Engine.Current!.Scenes.LoadScene(SceneNames.Menu);

    /// <summary>Gives every sprite in the hierarchy of <paramref name="m"/> the colour <paramref name="c"/>, children before their parent.</summary>
    public void SetColor(GameObject m, Color c)
    {
        var transform = m.Transform;
        for (int i = 0; i < transform.ChildCount; i++) SetColor(transform.GetChild(i).GameObject, c);
        if (m.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = c;
    }
}
