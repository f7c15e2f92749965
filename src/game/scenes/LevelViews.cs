using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes;

/// <summary>The cameras of a level, its exit door and the iris cover that opens and closes the level.</summary>
internal static class LevelViews
{
    /// <summary>Distance of the main and split-screen cameras from the level plane, units.</summary>
    const float CameraDistance = 15f;

    /// <summary>The inset camera's corner of the screen (left, top, width, height as fractions) and its draw order above the main view.</summary>
    static readonly Vector4 insetViewport = new(0.68f, 0.04f, 0.3f, 0.3f);
    const float InsetDepth = 1f;

    // Split screen: the upper half for player 1, the lower half for player 2.
    static readonly Vector4 upperHalf = new(0f, 0f, 1f, 0.5f);
    static readonly Vector4 lowerHalf = new(0f, 0.5f, 1f, 0.5f);

    /// <summary>Depth of the iris cover: in front of everything the cameras show.</summary>
    const float CoverDepth = -15f;

    /// <summary>Side of the square iris cover picture before the fade scales it, units.</summary>
    const float CoverSize = 1f;

    /// <summary>Where the exit door stands in this level, and the size of its inside, units.</summary>
    static readonly Vector3 doorPosition = new(30f, 0f, 0f);
    const float DoorWidth = 2f, DoorHeight = 3f;

    /// <summary>Length of the inset camera's arrow, units.</summary>
    const float ArrowLength = 1f;

    public static void Build(TumoMain main)
    {
        main.camera = View("Main Camera", shown: true);
        main.actionCamera = View("ActionCamera", shown: false);
        main.actionCamera.Viewport = insetViewport;
        main.actionCamera.Depth = InsetDepth;
        Picture(main.actionCamera.GameObject.AddChild("Arrow"), "ui/action-arrow.svg", ArrowLength, ArrowLength);
        main.halfCamera = View("HalfCamera", shown: false);
        main.halfCamera.Viewport = upperHalf;
        main.downCamera = View("DownCamera", shown: false);
        main.downCamera.Viewport = lowerHalf;

        // The door's first child is its dark inside: characters fade into it while it is shown.
        main.door = new GameObject("Door");
        main.door.Transform.LocalPosition = doorPosition;
        Picture(main.door.AddChild("Inside"), "level/door-inside.svg", DoorWidth, DoorHeight);

        main.coverHole = new GameObject("CoverHole");
        main.coverHole.Transform.LocalPosition = new Vector3(0f, 0f, CoverDepth);
        Picture(main.coverHole.AddChild("Cover"), "ui/iris-cover.svg", CoverSize, CoverSize).Color = Color.Black;
    }

    static Camera View(string name, bool shown)
    {
        var view = new GameObject(name);
        view.Transform.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
        view.SetActive(shown);
        return view.AddComponent<Camera>();
    }

    static SpriteRenderer Picture(GameObject obj, string art, float width, float height)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art, width, height);
        return renderer;
    }
}
