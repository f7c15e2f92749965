using System.Numerics;
using Hillhop.Desktop.Rendering;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Desktop.Tests.Rendering;

/// <summary>The renderer's matrices must put a point where the core's pointer mapping says it is, or taps would miss what they see.</summary>
public sealed class CameraViewTests
{
    public static TheoryData<int, int, float, float, float, float, float> Views => new()
    {
        // screen width, height, viewport left, top, width, height, roll
        { 1280, 720, 0f, 0f, 1f, 1f, 0f },
        { 720, 1280, 0f, 0f, 1f, 0.5f, 180f },
        { 720, 1280, 0f, 0.5f, 1f, 0.5f, 0f },
        { 1280, 720, 0.5f, 0f, 0.5f, 1f, 180f },
        { 1280, 720, 0.68f, 0.04f, 0.3f, 0.3f, 0f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void WorldPoints_LandOnThePixelTheCoreMapsThemTo(int width, int height, float left, float top, float w, float h, float roll)
    {
        var engine = TestEngines.Start(width, height);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(3f, -1f, -15f);
        camera.Viewport = new Vector4(left, top, w, h);
        camera.Roll = roll;
        var view = new CameraView(camera, width, height);

        foreach (var world in new[] { new Vector3(3f, -1f, 0f), new Vector3(10f, 4f, 0f), new Vector3(-6f, -5f, 12f), new Vector3(0f, 2f, -5f) })
        {
            Assert.True(camera.WorldToScreenPoint(world, engine.Screen, out var expected));
            Assert.True(view.ToPixel(world, out var drawn));
            Assert.True(Vector2.Distance(expected, drawn) < 1f, $"{world}: core {expected}, renderer {drawn}");
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void AProjectionAtADepth_KeepsEveryPointWhereItWas_AndGivesItThatDepth(int width, int height, float left, float top, float w, float h, float roll)
    {
        TestEngines.Start(width, height);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(3f, -1f, -15f);
        camera.Viewport = new Vector4(left, top, w, h);
        camera.Roll = roll;
        var view = new CameraView(camera, width, height);
        const float depth = -0.375f;

        foreach (var world in new[] { new Vector3(3f, -1f, 0f), new Vector3(-6f, -5f, 12f), new Vector3(0f, 2f, 400f) })
        {
            var plain = Vector4.Transform(new Vector4(world, 1f), view.View * view.Projection);
            var pinned = Vector4.Transform(new Vector4(world, 1f), view.View * view.ProjectionAtDepth(depth));
            Assert.Equal(plain.X / plain.W, pinned.X / pinned.W, 5);
            Assert.Equal(plain.Y / plain.W, pinned.Y / pinned.W, 5);
            Assert.Equal(depth, pinned.Z / pinned.W, 5);
        }
        // Behind the camera it still falls outside the clip volume.
        var behind = Vector4.Transform(new Vector4(3f, -1f, -20f, 1f), view.View * view.ProjectionAtDepth(depth));
        Assert.True(behind.W < 0f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    public void ThePartOfAPlaneInView_ReachesToTheViewsEdges_InThePlanesOwnUnits(float roll)
    {
        TestEngines.Start(1280, 720);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(10f, 2f, -15f);
        camera.Roll = roll;
        var view = new CameraView(camera, 1280, 720);
        // A shape 5 units behind the level's plane, at half scale, moved 4 units right.
        var planeToWorld = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(4f, 0f, 5f);

        Vector4 seen = view.SeenOn(planeToWorld, 0f);

        // 20 units from the camera the view reaches 20·tan(field of view / 2) up and down, 16/9 of that across.
        float halfHeight = 20f * view.TanHalfFieldOfView, halfWidth = halfHeight * 16f / 9f;
        var expected = new Vector4((10f - halfWidth - 4f) * 2f, (2f - halfHeight) * 2f, (10f + halfWidth - 4f) * 2f, (2f + halfHeight) * 2f);
        Assert.True(Vector4.Distance(expected, seen) < 1e-3f, $"expected {expected}, got {seen}");
        // Behind the camera nothing can be told.
        Assert.Equal(float.MaxValue, view.SeenOn(Matrix4x4.CreateTranslation(0f, 0f, -20f), 0f).Z);
    }

    [Fact]
    public void RightInTheWorld_IsRightOnTheScreen_AndUpIsUp()
    {
        TestEngines.Start(1280, 720);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -15f);
        var view = new CameraView(camera, 1280, 720);

        view.ToPixel(new Vector3(5f, 5f, 0f), out var upperRight);
        Assert.True(upperRight.X > 640f && upperRight.Y < 360f, $"got {upperRight}");
        // At the usual distance the screen is 15 units high, so 48 pixels a unit on a 720-pixel screen.
        Assert.Equal(48f, view.PixelsPerUnitAt(15f), 1);
    }
}
