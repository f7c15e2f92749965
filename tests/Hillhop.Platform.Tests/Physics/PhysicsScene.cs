using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Tests.Core;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>Small scenes for the physics scenarios: an engine, bodies and colliders placed in a line each, and stepping by whole physics steps.</summary>
internal static class PhysicsScene
{
    /// <summary>Seconds of one physics step; a frame this long runs exactly one.</summary>
    public const float StepTime = FrameClock.DefaultFixedDeltaTime;

    public static Engine Create(Action<Scene>? build = null) => TestEngine.Create(build ?? (_ => { }));

    public static void Steps(this Engine engine, int steps)
    {
        for (int i = 0; i < steps; i++) engine.Frame(StepTime);
    }

    public static GameObject Place(string name, float x, float y, int layer = Layers.Default)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(x, y, 0f);
        return obj;
    }

    /// <summary>A static box: a collider with no body.</summary>
    public static BoxCollider2D Ground(string name, float x, float y, float width, float height, int layer = Layers.Default)
    {
        var box = Place(name, x, y, layer).AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        return box;
    }

    public static Rigidbody2D Ball(string name, float x, float y, float radius = 0.5f, int layer = Layers.Default)
    {
        var obj = Place(name, x, y, layer);
        var body = obj.AddComponent<Rigidbody2D>();
        obj.AddComponent<CircleCollider2D>().Radius = radius;
        return body;
    }

    public static Rigidbody2D Crate(string name, float x, float y, float size = 1f, int layer = Layers.Default)
    {
        var obj = Place(name, x, y, layer);
        var body = obj.AddComponent<Rigidbody2D>();
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        return body;
    }

    public static Vector2 Position(this Component component) =>
        new(component.Transform.Position.X, component.Transform.Position.Y);
}
