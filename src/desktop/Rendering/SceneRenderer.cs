using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;
using Raylib_cs;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Turns what the scene holds into pixels, once a frame from the engine's render step: each
/// enabled camera in order of depth clears its viewport and draws every sprite, shape,
/// particle emitter and liquid back to front in its own perspective. The solid parts (opaque shape
/// fills, the solid bases of wide upright sprites) go first, front to back with the depth test, so
/// the software renderer skips the pixels they hide instead of shading them (<see cref="OcclusionDepths"/>). Below full resolution, or when a
/// camera's lens asks for the curved projection, the cameras draw into an off-screen picture that
/// is then scaled (and curved) onto the screen. Camera frames go over the cameras' pictures on the
/// screen, at full resolution and never curved; the interface draws last, above everything.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Lowest rendering resolution factor honoured; below it the picture turns to mush.</summary>
    public const float MinResolutionScale = 0.25f;

    /// <summary>Pixels by which a solid picture's cover is taken in from its edges, and a covered picture still drawn under it.</summary>
    private const float HiddenOverlapPixels = 1f;

    /// <summary>Vertical slices of a viewport a shape is cut by separately where what is in front covers it.</summary>
    private const int ShapeSlices = 8;

    /// <summary>Slices whose cuts lie within this share of the viewport's height of each other are drawn as one.</summary>
    private const float ShapeCutTolerance = 0.15f;

    /// <summary>Narrowest sprite, as a share of its viewport's width, whose solid base is looked for to hide what is behind it.</summary>
    private const float MinSolidWidth = 0.1f;

    private readonly DrawList drawList = new();
    private readonly List<Camera> camerasByDepth = [];
    private readonly QuadBatch batch = new();
    private readonly SpritePainter sprites;
    private readonly ParticlePainter particles;
    private readonly LiquidPainter liquids;
    private readonly ShapePainter shapes;
    private readonly FramePainter frames;
    private readonly SceneTarget target = new();
    private readonly LensSettings lenses = new();
    private readonly OpaqueCover cover = new();
    // Per draw item of the camera being drawn: the fraction of its height, from the bottom, that
    // solid pictures in front hide (1: all of it), and whether its fill is drawn first. Grow with the
    // scene, never per frame once grown.
    private float[] hidden = [];
    // Per shape of the camera being drawn and slice of its viewport, the pixel row below which
    // pictures in front cover it (float.MaxValue: none); and a buffer for outlines in pixels.
    private float[] shapeCuts = [];
    private Vector2[] outlinePixels = [];
    private bool[] occludes = [];
    private readonly SpriteAtlas atlas;
    private PaniniPass? panini;
    private int interfaceDrawCalls;

    public SceneRenderer(SpriteTextures textures, SpriteAtlas atlas, ShapeArt shapeArt)
    {
        this.atlas = atlas;
        sprites = new SpritePainter(textures, batch);
        particles = new ParticlePainter(textures, batch);
        liquids = new LiquidPainter(textures, batch);
        shapes = new ShapePainter(textures, shapeArt, batch);
        frames = new FramePainter(textures, batch);
    }

    /// <summary>Draws the interface above the cameras; null until a scene has one.</summary>
    public IScreenPass? Interface { get; set; }

    /// <summary>Draw calls of the last frame, interface included.</summary>
    public int DrawCalls => batch.DrawCalls + interfaceDrawCalls;

    public void Draw(Engine engine)
    {
        batch.ResetCount();
        shapes.BeginFrame();
        var registry = DrawRegistry.Of(engine);
        drawList.Gather(registry);
        SortCameras(registry.Cameras);

        ScreenInfo screen = engine.Screen;
        float scale = Math.Clamp(screen.ResolutionScale, MinResolutionScale, 1f);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        int curvedEnd = LastCurved() + 1;
        if (scale >= 1f && curvedEnd == 0)
        {
            DrawCameras(registry, 0, camerasByDepth.Count, screen.Width, screen.Height);
        }
        else
        {
            target.Ensure(Math.Max(1, (int)MathF.Round(screen.Width * scale)), Math.Max(1, (int)MathF.Round(screen.Height * scale)));
            // The curve bends the whole part of its camera, so the cameras above the last curved one
            // (an inset) are drawn after it and copied onto the screen straight.
            int firstPass = curvedEnd > 0 ? curvedEnd : camerasByDepth.Count;
            DrawCamerasOffScreen(registry, 0, firstPass, clear: true);
            Present(screen.Width, screen.Height);
            if (firstPass < camerasByDepth.Count)
            {
                DrawCamerasOffScreen(registry, firstPass, camerasByDepth.Count, clear: false);
                CopyStraight(firstPass, screen.Width, screen.Height);
            }
        }
        DrawFrames(screen.Width, screen.Height);

        interfaceDrawCalls = Interface?.Draw(screen.Width, screen.Height) ?? 0;
        atlas.FinishFrame();
    }

    /// <summary>Cameras by depth, lowest first; a stable insertion sort, so equal depths keep their order and nothing allocates.</summary>
    private void SortCameras(DrawSet<Camera> cameras)
    {
        camerasByDepth.Clear();
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            int at = camerasByDepth.Count;
            while (at > 0 && camerasByDepth[at - 1].Depth > camera.Depth) at--;
            camerasByDepth.Insert(at, camera);
        }
    }

    /// <summary>Draws cameras <paramref name="from"/> up to <paramref name="to"/> (in depth order) into the off-screen picture.</summary>
    private void DrawCamerasOffScreen(DrawRegistry registry, int from, int to, bool clear)
    {
        Raylib.BeginTextureMode(target.Texture);
        if (clear) Raylib.ClearBackground(Raylib_cs.Color.Black);
        DrawCameras(registry, from, to, target.Width, target.Height);
        Raylib.EndTextureMode();
    }

    private void DrawCameras(DrawRegistry registry, int from, int to, int targetWidth, int targetHeight)
    {
        for (int c = from; c < to; c++)
        {
            Camera camera = camerasByDepth[c];
            var view = new CameraView(camera, targetWidth, targetHeight);
            BeginView(camera, view, targetHeight);
            FindHidden(registry, camera, view);
            int occluders = FindOccluders(registry);
            var depths = new OcclusionDepths(c, camerasByDepth.Count, occluders);
            // Without an opaque fill there is nothing to test against, and the depth buffer is left alone.
            if (occluders > 0) DrawOccluders(registry, view, targetHeight, depths, occluders);
            DrawInOrder(registry, view, targetHeight, occluders > 0 ? depths : null);
            EndView(targetWidth, targetHeight);
        }
    }

    /// <summary>
    /// Marks the draw items whose fill goes first (<see cref="OcclusionDepths"/>): shapes with an opaque
    /// fill. Returns how many. The solid bases of sprites need not: the cover cuts what lies behind
    /// them before it is drawn.
    /// </summary>
    private int FindOccluders(DrawRegistry registry)
    {
        int count = 0;
        for (int i = 0; i < drawList.Count; i++)
        {
            DrawItem item = drawList[i];
            occludes[i] = item.Kind == DrawKind.Shape && shapes.HasOpaqueFill(registry.Shapes[item.Index]);
            if (occludes[i]) count++;
        }
        return count;
    }

    /// <summary>The occluders' fills, front to back, writing depth and unblended (solid pixels need no blending).</summary>
    private void DrawOccluders(DrawRegistry registry, in CameraView view, int targetHeight, OcclusionDepths depths, int occluders)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        int rank = occluders;
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            if (!occludes[i]) continue;
            PinDepth(view, depths.OfOccluder(rank--));
            PaintShape(registry, i, view, targetHeight, ShapeParts.Fill);
        }
        batch.Flush();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
    }

    /// <summary>
    /// Everything else, back to front and blended: with <paramref name="depths"/>, each item tested at
    /// the depth of its place among the occluders; without, all of it untested.
    /// </summary>
    private void DrawInOrder(DrawRegistry registry, in CameraView view, int targetHeight, OcclusionDepths? depths)
    {
        int occludersBehind = 0;
        if (depths is { } tested)
        {
            Rlgl.EnableDepthTest();
            PinDepth(view, tested.InFrontOf(occludersBehind));
        }
        for (int i = 0; i < drawList.Count; i++)
        {
            DrawItem item = drawList[i];
            if (occludes[i] && depths is { } atDepth) PinDepth(view, atDepth.InFrontOf(++occludersBehind));
            switch (item.Kind)
            {
                case DrawKind.Sprite when hidden[i] < 1f: sprites.Paint(registry.Sprites[item.Index], view, hidden[i]); break;
                case DrawKind.Shape: PaintShape(registry, i, view, targetHeight, occludes[i] ? ShapeParts.Edges : ShapeParts.All); break;
                case DrawKind.Particles: particles.Paint(registry.Particles[item.Index], view); break;
                case DrawKind.Liquid: liquids.Paint(registry.Liquids[item.Index], view); break;
            }
        }
        batch.Flush();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Draws what follows at <paramref name="depth"/>, whatever its distance (<see cref="CameraView.ProjectionAtDepth"/>).</summary>
    private void PinDepth(in CameraView view, float depth)
    {
        batch.Flush();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view.ProjectionAtDepth(depth)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>
    /// Walks the draw list from the front to the back, finding how much of each upright sprite the
    /// solid bases of upright sprites in front of it cover (<see cref="OpaqueCover"/>). Only for a
    /// camera looking straight at the level without roll, where upright sprites stay upright rectangles.
    /// </summary>
    private void FindHidden(DrawRegistry registry, Camera camera, in CameraView view)
    {
        if (hidden.Length < drawList.Count)
        {
            int length = Math.Max(drawList.Count, 2 * hidden.Length);
            hidden = new float[length];
            shapeCuts = new float[length * ShapeSlices];
            occludes = new bool[length];
        }
        Array.Clear(hidden, 0, drawList.Count);
        Array.Fill(shapeCuts, float.MaxValue, 0, drawList.Count * ShapeSlices);
        if (camera.Roll != 0f || view.Forward != Vector3.UnitZ) return;
        cover.Begin(view.Viewport);
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            DrawItem item = drawList[i];
            if (item.Kind == DrawKind.Shape)
            {
                FindShapeCuts(registry.Shapes[item.Index], i, view);
                continue;
            }
            if (item.Kind != DrawKind.Sprite || !sprites.TryPlaceUpright(registry.Sprites[item.Index], view, view.Viewport.Width * MinSolidWidth, out ScreenBox box, out float solid)) continue;
            if (box.Height <= 0f) continue;
            // Drawn down to a pixel into the cover, so no seam can open where the two meet.
            float hiddenBelow = cover.HiddenBelow(box.Left, box.Right) + HiddenOverlapPixels;
            if (hiddenBelow < box.Bottom) hidden[i] = Math.Clamp((box.Bottom - hiddenBelow) / box.Height, 0f, 1f);
            if (solid < OpaqueBase.None)
                cover.Add(box.Left + HiddenOverlapPixels, box.Right - HiddenOverlapPixels, box.Top + box.Height * solid + HiddenOverlapPixels, box.Bottom - HiddenOverlapPixels);
        }
    }

    /// <summary>
    /// Per slice of the viewport, from which pixel row down the pictures in front already cover the
    /// shape; then adds the shape's own fill to the cover if it is opaque.
    /// </summary>
    private void FindShapeCuts(SpriteShapeRenderer renderer, int item, in CameraView view)
    {
        if (!shapes.TryOutlineOnScreen(renderer, view, ref outlinePixels, out int count)) return;
        PixelRect v = view.Viewport;
        for (int slice = 0; slice < ShapeSlices; slice++)
        {
            float left = v.X + v.Width * slice / (float)ShapeSlices, right = v.X + v.Width * (slice + 1) / (float)ShapeSlices;
            shapeCuts[item * ShapeSlices + slice] = cover.HiddenBelow(left, right - 1f) + HiddenOverlapPixels;
        }
        if (shapes.HasOpaqueFill(renderer)) cover.AddPolygon(outlinePixels.AsSpan(0, count), HiddenOverlapPixels);
    }

    /// <summary>
    /// Draws parts of a shape, leaving out below each slice's cut what is covered there: under a
    /// scissor per run of slices cut at about the same row, or in one go when nothing of it is covered.
    /// </summary>
    private void PaintShape(DrawRegistry registry, int item, in CameraView view, int targetHeight, ShapeParts parts)
    {
        var renderer = registry.Shapes[drawList[item].Index];
        PixelRect v = view.Viewport;
        ReadOnlySpan<float> cuts = shapeCuts.AsSpan(item * ShapeSlices, ShapeSlices);
        bool covered = false;
        foreach (float cut in cuts) covered |= cut < v.Y + v.Height;
        if (!covered)
        {
            shapes.Paint(renderer, view, parts);
            return;
        }
        batch.Flush();
        for (int first = 0, last; first < ShapeSlices; first = last + 1)
        {
            // Slices cut at nearly the same row share one draw, cut at the lowest of them: each draw
            // costs the whole mesh's vertices again.
            float lowest = cuts[first], highest = cuts[first];
            last = first;
            while (last + 1 < ShapeSlices && MathF.Max(lowest, cuts[last + 1]) - MathF.Min(highest, cuts[last + 1]) <= v.Height * ShapeCutTolerance)
            {
                last++;
                lowest = MathF.Max(lowest, cuts[last]);
                highest = MathF.Min(highest, cuts[last]);
            }
            int bottom = Math.Min((int)MathF.Ceiling(lowest), v.Y + v.Height);
            if (bottom <= v.Y) continue;
            int left = v.X + v.Width * first / ShapeSlices, right = v.X + v.Width * (last + 1) / ShapeSlices;
            Rlgl.Scissor(left, targetHeight - bottom, right - left, bottom - v.Y);
            shapes.Paint(renderer, view, parts);
        }
        Rlgl.Scissor(v.X, v.BottomUpY(targetHeight), v.Width, v.Height);
    }

    /// <summary>The frames of the framed cameras, in camera order, over what the cameras drew.</summary>
    private void DrawFrames(int screenWidth, int screenHeight)
    {
        // As for the interface: quads in screen pixels, whichever way they wind.
        Rlgl.DisableBackfaceCulling();
        foreach (Camera camera in camerasByDepth)
            if (camera.Frame is { } frame) frames.Paint(frame, CameraView.ViewportOf(camera, screenWidth, screenHeight), camera.Roll);
        batch.Flush();
        Rlgl.EnableBackfaceCulling();
    }

    private void BeginView(Camera camera, in CameraView view, int targetHeight)
    {
        batch.Flush();
        PixelRect v = view.Viewport;
        int bottom = v.BottomUpY(targetHeight);
        Rlgl.Viewport(v.X, bottom, v.Width, v.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(v.X, bottom, v.Width, v.Height);
        if (camera.ClearsBackground)
        {
            var (r, g, b, a) = camera.Background.ToBytes();
            Rlgl.ClearColor(r, g, b, a);
            Rlgl.ClearScreenBuffers();
        }
        // rlgl takes matrices in Raylib's column-vector layout, the transpose of System.Numerics'.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view.View));
        // Sprites are sorted back to front and drawn over each other; a flipped (mirrored) sprite faces away.
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Back to Raylib's flat screen drawing over the whole target, as the interface and overlay expect.</summary>
    private void EndView(int targetWidth, int targetHeight)
    {
        batch.Flush();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, targetWidth, targetHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The place in depth order of the last camera that draws curved, or −1 when none does.</summary>
    private int LastCurved()
    {
        for (int c = camerasByDepth.Count - 1; c >= 0; c--)
            if (lenses.IsCurved(camerasByDepth[c], out _)) return c;
        return -1;
    }

    /// <summary>
    /// Scales the off-screen picture onto the screen, then redraws the part of each curved camera
    /// through the Panini pass, in camera order.
    /// </summary>
    private void Present(int screenWidth, int screenHeight)
    {
        var texture = target.Texture;
        Raylib.DrawTexturePro(texture.Texture, new Rectangle(0, 0, target.Width, -target.Height),
            new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        batch.CountDraw();

        foreach (Camera camera in camerasByDepth)
        {
            if (!lenses.IsCurved(camera, out float distance)) continue;
            panini ??= new PaniniPass();
            var view = new CameraView(camera, target.Width, target.Height);
            panini.Draw(texture, view, distance, OnScreen(view.Viewport, screenWidth, screenHeight));
            batch.CountDraw();
        }
    }

    /// <summary>Copies the parts of cameras <paramref name="from"/> on from the off-screen picture onto the screen, unbent.</summary>
    private void CopyStraight(int from, int screenWidth, int screenHeight)
    {
        var texture = target.Texture;
        for (int c = from; c < camerasByDepth.Count; c++)
        {
            PixelRect v = CameraView.ViewportOf(camerasByDepth[c], target.Width, target.Height);
            // The off-screen picture's rows run bottom-up: a negative height turns its part upright.
            Raylib.DrawTexturePro(texture.Texture, new Rectangle(v.X, v.BottomUpY(target.Height), v.Width, -v.Height),
                OnScreen(v, screenWidth, screenHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
            batch.CountDraw();
        }
    }

    /// <summary>Where a rectangle of the off-screen picture lands on the screen.</summary>
    private Rectangle OnScreen(PixelRect v, int screenWidth, int screenHeight)
    {
        float toScreenX = screenWidth / (float)target.Width, toScreenY = screenHeight / (float)target.Height;
        return new Rectangle(v.X * toScreenX, v.Y * toScreenY, v.Width * toScreenX, v.Height * toScreenY);
    }

    public void Dispose()
    {
        shapes.Dispose();
        target.Dispose();
        panini?.Dispose();
    }
}

