using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;

namespace Hillhop.Game.Level;

// Camera actions: a few seconds of the inset camera on something that happens off screen, with an
// arrow from the main view toward it. Requests compete by priority; the frame loop runs the
// current action once per frame.
public sealed partial class TumoMain
{
    /// <summary>The action camera's child: the arrow pointing at the action.</summary>
    internal const int ActionArrowChild = 0;

    /// <summary>
    /// How far from the main camera a point may lie and still count as in view, units: the main
    /// view shows about 28 × 15 units of the level, so this is its half width and half height.
    /// </summary>
    const float InViewHalfWidth = 14f, InViewHalfHeight = 7.5f;
    /// <summary>How long a close-up lasts, seconds, and how far from the level plane its camera stands, units.</summary>
    const float CloseUpTime = 2f, CloseUpZoom = 20f;

    /// <summary>The direction the inset's arrow art points in when it is not turned.</summary>
    static readonly Vector3 arrowArtDirection = new(-1f, 0f, 0f);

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

    /// <summary>
    /// The close-up every attack, hazard and balloon asks for: two seconds on <paramref name="target"/>,
    /// tracked, from 20 units away; none for a player who asked for reduced motion.
    /// </summary>
    public void CloseUp(GameObject target)
    {
        if (PlayerOptions.Of(Engine.Running).ReducedMotion) return;
        CameraAction(target, 0f, CloseUpTime, true, CloseUpZoom, 0, FOLLOW_MODE_DEFAULT);
    }

    /// <summary>
    /// Runs the current camera action for one frame. While it has time left and its point is out
    /// of the main view (landscape only), the inset camera shows the point and its arrow points
    /// from the main view toward it. Otherwise the action is over, unless it is a stay action with
    /// time left, which keeps the inset as it was.
    /// </summary>
    public void FollowAction()
    {
        var point = actionFollow && actionTarget != null ? actionTarget.Transform.Position : actionPosition;
        point.Y += actionOffsetY;
        actionTimer -= Time.DeltaTime;
        var inset = actionCamera.GameObject;
        if (actionTimer > 0f && !Engine.Running.Screen.IsPortrait)
        {
            var mainView = camera.Transform.Position;
            var toPoint = new Vector3(point.X - mainView.X, point.Y - mainView.Y, 0f);
            if (MathF.Abs(toPoint.X) > InViewHalfWidth || MathF.Abs(toPoint.Y) > InViewHalfHeight)
            {
                actionCamera.Transform.Position = new Vector3(point.X, point.Y, -actionZoom);
                actionCamera.Transform.GetChild(ActionArrowChild).LocalRotation = Rotations.FromToRotation(arrowArtDirection, toPoint);
                inset.SetActive(true);
                return;
            }
        }
        if (actionMode == FOLLOW_MODE_STAY && actionTimer > 0f) return;
        if (inset.ActiveSelf) inset.SetActive(false);
        actionTimer = -1f;
    }
}
