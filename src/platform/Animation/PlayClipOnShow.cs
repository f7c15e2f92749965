using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;

namespace Hillhop.Platform.Animation;

/// <summary>
/// Starts a clip of the object's <see cref="ClipAnimation"/> from its beginning every time the
/// object is shown, as an opening scroll or a restarted highlight needs: showing is the trigger,
/// so the code that shows the object needs to know nothing about how it opens. A clip that is
/// only decoration (a pulse, a pop) is left out for a player who asked for reduced motion or fewer
/// flashes: the object simply shows, still.
/// </summary>
public sealed class PlayClipOnShow : Component
{
    /// <summary>The clip to start (scene).</summary>
    public string clip = "";

    /// <summary>The clip only pulses or pops, so the comfort options leave it out (scene).</summary>
    public bool decoration;

    protected internal override void OnEnable()
    {
        var options = PlayerOptions.Of(Engine.Running);
        if (decoration && (options.ReducedMotion || options.FewerFlashes)) return;
        GetComponent<ClipAnimation>()!.Restart(clip);
    }
}
