using Hillhop.Platform.Core;

namespace Hillhop.Game.Level;

// Asking for a camera action: a few seconds of the inset camera on something that happens off
// screen. Requests compete by priority; showing the inset each frame comes with the frame loop.
public sealed partial class TumoMain
{
    /// <summary>
    /// Asks the inset camera to show <paramref name="target"/> (raised by <paramref name="offsetY"/>)
    /// for up to <paramref name="time"/> seconds, tracking it when <paramref name="follow"/>, from
    /// <paramref name="zoom"/> units away. A running action of higher <paramref name="priority"/>
    /// keeps the camera until its time is up; otherwise the newer request wins.
    /// </summary>
    public void CameraAction(GameObject target, float offsetY, float time, bool follow, float zoom, int priority, int mode)
    {
        if (priority < actionPriority && actionTimer > 0f) return;
        actionTarget = target;
        actionPosition = target.Transform.Position;
        actionOffsetY = offsetY;
        actionZoom = zoom;
        actionTimer = time;
        actionPriority = priority;
        actionFollow = follow;
        actionMode = mode;
    }
}
