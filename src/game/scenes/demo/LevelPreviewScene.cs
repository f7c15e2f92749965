using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Demo;

/// <summary>
/// A built level on its own, with one camera where the cast would start, the sky behind it and no play: how a level
/// maker looks at what the level tool built. The demo level is shown this way.
/// </summary>
internal static class LevelPreviewScene
{
    /// <summary>Distance of the camera from the level plane, as in a level scene, units.</summary>
    const float CameraDistance = 15f;

    public static void Build(Scene scene)
    {
        var view = new GameObject("Main Camera");
        view.Transform.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
        view.AddComponent<Camera>();
        LevelBackdrop.Build(scene, LevelTerrain.Build(scene));
    }
}
