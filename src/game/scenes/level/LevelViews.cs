using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Cast;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The cameras of a level (each of the three that follow a character carries a camera-follow
/// component; the upper half of the split screen starts turned round for the player at the far
/// end), the inset camera with its frame and its arrow, the exit door and the iris cover that opens and closes
/// the level.
/// </summary>
internal static class LevelViews
{
    /// <summary>Distance of the main and split-screen cameras from the level plane, units.</summary>
    const float CameraDistance = 15f;

    /// <summary>
    /// Where the inset camera draws (left, top, width, height as fractions of the screen, from the
    /// top-left): right of the gem counter and below the corner buttons, above the follow buttons;
    /// and its draw order above the main view.
    /// </summary>
    static readonly Vector4 insetViewport = new(0.6f, 0.16f, 0.28f, 0.28f);
    const float InsetDepth = 1f;

    // Split screen: the upper half for player 1, the lower half for player 2.
    static readonly Vector4 upperHalf = new(0f, 0f, 1f, 0.5f);
    static readonly Vector4 lowerHalf = new(0f, 0.5f, 1f, 0.5f);

    /// <summary>Side of the square iris cover picture before the fade scales it, units.</summary>
    const float CoverSize = 1f;

    /// <summary>Where the exit door stands in this level (its bottom middle), and the size of its inside, units.</summary>
    static readonly Vector3 doorPosition = new(30f, 0f, 0f);
    const float DoorWidth = 1.9f, DoorHeight = 3.35f;

    /// <summary>
    /// The inset's frame (<c>ui/inset-frame.svg</c>, 64 units square): corners 20 units of the art,
    /// of which 8 lie outside the inset. The corners are drawn 0.14 of the inset's height long, so
    /// at 1280 × 720 the paper band is about 14 pixels wide and its outline 5, as bold as the
    /// interface's.
    /// </summary>
    internal static readonly CameraFrame insetFrame = new("ui/inset-frame.svg", Border: 20f, Overhang: 8f, BorderShare: 0.14f);

    /// <summary>
    /// The inset camera's field of view, degrees: narrow, so that from its usual 20 units it shows
    /// a close-up about 7 units tall, in which a character reads well in the small inset.
    /// </summary>
    const float InsetFieldOfView = 20f;

    /// <summary>
    /// The inset camera's arrow stands this far in front of it, units: behind the main cameras,
    /// which stand closer to the level than any inset does, so only the inset sees it.
    /// </summary>
    const float ArrowDistance = 4f;

    /// <summary>Side of the arrow's picture, units: nine tenths of the inset's height where the arrow stands.</summary>
    static readonly float arrowSize = 0.9f * 2f * ArrowDistance * MathF.Tan(InsetFieldOfView * MathF.PI / 360f);

    /// <summary>Width and height of the door's frame around its inside, units.</summary>
    const float DoorFrameWidth = 3f, DoorFrameHeight = 4f;

    /// <summary>
    /// Draw orders: the door's frame over the scenery (trees and hills draw at 0) but behind the
    /// characters (from <see cref="CharacterFigure.FirstOrder"/>), its inside just in front of the
    /// frame; the arrow and the cover above everything.
    /// </summary>
    const int DoorFrameOrder = 1, DoorInsideOrder = 2, OverEverythingOrder = 1000;

    public static void Build(TumoMain main)
    {
        main.camera = Following(View("Main Camera", shown: true));
        main.actionCamera = View("ActionCamera", shown: false);
        main.actionCamera.Viewport = insetViewport;
        main.actionCamera.Depth = InsetDepth;
        main.actionCamera.FieldOfView = InsetFieldOfView;
        main.actionCamera.Frame = insetFrame;
        var arrow = main.actionCamera.GameObject.AddChild("Arrow", new Vector3(0f, 0f, ArrowDistance)).At(TumoMain.ActionArrowChild);
        Picture(arrow, "ui/action-arrow.svg", arrowSize, arrowSize, new Vector2(0.5f, 0.5f), OverEverythingOrder);
        main.halfCamera = Following(View("HalfCamera", shown: false));
        main.halfCamera.Viewport = upperHalf;
        main.downCamera = Following(View("DownCamera", shown: false));
        main.downCamera.Viewport = lowerHalf;

        // The door's first child is its dark inside: characters fade into it while it is shown.
        // The door stands on its bottom middle.
        main.door = new GameObject("Door");
        main.door.Transform.LocalPosition = doorPosition;
        Picture(main.door.AddChild("Inside").At(TumoMain.DoorInsideChild), "level/door-inside.svg", DoorWidth, DoorHeight, new Vector2(0.5f, 0f), DoorInsideOrder);
        Picture(main.door.AddChild("Frame"), "level/door.svg", DoorFrameWidth, DoorFrameHeight, new Vector2(0.5f, 0f), DoorFrameOrder);

        // The iris opening places the cover on the level's first frame, before anything is drawn.
        main.coverHole = new GameObject("CoverHole");
        var cover = Picture(main.coverHole.AddChild("Cover").At(TumoMain.CoverPictureChild), "ui/iris-cover.svg", CoverSize, CoverSize, new Vector2(0.5f, 0.5f), OverEverythingOrder);
        cover.Color = Color.Black;
    }

    static Camera View(string name, bool shown)
    {
        var view = new GameObject(name);
        view.Transform.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
        view.SetActive(shown);
        return view.AddComponent<Camera>();
    }

    static Camera Following(Camera view)
    {
        view.GameObject.AddComponent<CameraFollow>();
        return view;
    }

    static SpriteRenderer Picture(GameObject obj, string art, float width, float height, Vector2 pivot, int order)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(art, width, height) { Pivot = pivot };
        renderer.SortingOrder = order;
        return renderer;
    }
}
