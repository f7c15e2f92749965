using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Level.UiStandins;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes;

/// <summary>The cameras of a level, its exit door and the iris cover that opens and closes the level.</summary>
internal static class LevelViews
{
    /// <summary>Distance of the main and split-screen cameras from the level plane, units.</summary>
    const float CameraDistance = 15f;

    /// <summary>Depth of the iris cover: in front of everything the cameras show.</summary>
    const float CoverDepth = -15f;

    /// <summary>Where the exit door stands in this level, units.</summary>
    static readonly Vector3 doorPosition = new(30f, 0f, 0f);

    public static void Build(TumoMain main)
    {
        main.camera = View("Main Camera", shown: true);
        main.actionCamera = View("ActionCamera", shown: false);
        Picture(main.actionCamera.GameObject.AddChild("Arrow"), "ui/action-arrow");
        main.halfCamera = View("HalfCamera", shown: false);
        main.downCamera = View("DownCamera", shown: false);

        // The door's first child is its dark inside: characters fade into it while it is shown.
        main.door = new GameObject("Door");
        main.door.Transform.LocalPosition = doorPosition;
        Picture(main.door.AddChild("Inside"), "level/door-inside");

        main.coverHole = new GameObject("CoverHole");
        main.coverHole.Transform.LocalPosition = new Vector3(0f, 0f, CoverDepth);
        Picture(main.coverHole.AddChild("Cover"), "ui/iris-cover").Color = Color.Black;
    }

    static Camera View(string name, bool shown)
    {
        var view = new GameObject(name);
        view.Transform.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
        view.SetActive(shown);
        return view.AddComponent<Camera>();
    }

    static SpriteRenderer Picture(GameObject obj, string art)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art);
        return renderer;
    }
}
