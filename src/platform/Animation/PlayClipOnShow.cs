using Hillhop.Platform.Core;

namespace Hillhop.Platform.Animation;

/// <summary>
/// Starts a clip of the object's <see cref="ClipAnimation"/> from its beginning every time the
/// object is shown, as an opening scroll or a restarted highlight needs: showing is the trigger,
/// so the code that shows the object needs to know nothing about how it opens.
/// </summary>
public sealed class PlayClipOnShow : Component
{
    /// <summary>The clip to start (scene).</summary>
    public string clip = "";

    protected internal override void OnEnable() => GetComponent<ClipAnimation>()!.Restart(clip);
}
