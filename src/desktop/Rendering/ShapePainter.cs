using System.Numerics;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;
using Raylib_cs;
using PlatformMaterial = Hillhop.Platform.Rendering.Material;
using RaylibMaterial = Raylib_cs.Material;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Draws sprite shapes: the fill with its material's picture tiled across it, then the edge strip
/// with each segment's edge sprite. The triangles live on the GPU and are rebuilt only when the
/// shape is baked again or its materials change; meshes of shapes that stopped drawing are freed.
/// </summary>
public sealed unsafe class ShapePainter : IDisposable
{
    /// <summary>Width of one tile of fill texture, in world units: about a third of the screen's height at the usual zoom.</summary>
    public const float FillTileWorldWidth = 4f;

    /// <summary>Share of the view's size added round it when choosing the triangles to draw, for rounding.</summary>
    private const float InViewSpare = 0.02f;

    /// <summary>Frames a shape may go undrawn before its meshes are freed (it was hidden or destroyed).</summary>
    private const int FramesBeforeRelease = 120;

    private sealed class Entry
    {
        public SpriteShapeController? Controller;
        public SpriteShapeMesh? Source;
        public PlatformMaterial? FillMaterial, EdgeMaterial;
        public ShapeMesh? Fill;
        public readonly List<ShapeMesh> Edges = [];
        public int LastFrame;

        public void Release()
        {
            Fill?.Dispose();
            Fill = null;
            foreach (var edge in Edges) edge.Dispose();
            Edges.Clear();
            Source = null;
        }
    }

    private readonly SpriteTextures textures;
    private readonly ShapeArt shapeArt;
    private readonly QuadBatch batch;
    private readonly Dictionary<SpriteShapeRenderer, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<SpriteShapeRenderer> stale = [];
    private RaylibMaterial material;
    private int frame;

    public ShapePainter(SpriteTextures textures, ShapeArt art, QuadBatch batch)
    {
        this.textures = textures;
        shapeArt = art;
        this.batch = batch;
        material = Raylib.LoadMaterialDefault();
    }

    /// <summary>Starts a frame and frees the meshes of shapes that have not drawn for a while.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % FramesBeforeRelease != 0) return;
        foreach (var (renderer, entry) in entries)
            if (frame - entry.LastFrame > FramesBeforeRelease) stale.Add(renderer);
        foreach (var renderer in stale)
        {
            entries[renderer].Release();
            entries.Remove(renderer);
        }
        stale.Clear();
    }

    /// <summary>
    /// Whether the shape's fill hides what lies behind it wherever it is drawn: an opaque tint over a
    /// picture without a single see-through pixel (or the error material's flat tint).
    /// </summary>
    public bool HasOpaqueFill(SpriteShapeRenderer renderer)
    {
        var fill = renderer.materials[SpriteShapeRenderer.FillSlot];
        if (fill is null || fill.Tint.ToBytes().A != byte.MaxValue) return false;
        return fill.Kind == MaterialKind.Error || textures.IsWhollyOpaque(fill.Name);
    }

    /// <summary>
    /// The outline of the shape's fill in the view's pixels, into <paramref name="pixels"/> (grown as
    /// needed); false when it has no outline yet or part of it lies behind the camera.
    /// </summary>
    public bool TryOutlineOnScreen(SpriteShapeRenderer renderer, in CameraView view, ref Vector2[] pixels, out int count)
    {
        count = 0;
        Vector2[]? outline = EntryOf(renderer).Controller?.mesh?.Outline;
        if (outline is null || outline.Length < 3) return false;
        if (pixels.Length < outline.Length) pixels = new Vector2[Math.Max(outline.Length, 2 * pixels.Length)];
        Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
        for (int i = 0; i < outline.Length; i++)
            if (!view.ToPixel(Vector3.Transform(new Vector3(outline[i], 0f), world), out pixels[i])) return false;
        count = outline.Length;
        return true;
    }

    /// <summary>Draws the <paramref name="parts"/> of the shape: its fill, its edge strip or both, the fill first.</summary>
    public void Paint(SpriteShapeRenderer renderer, in CameraView view, ShapeParts parts = ShapeParts.All)
    {
        Entry entry = EntryOf(renderer);
        SpriteShapeMesh? mesh = entry.Controller?.mesh;
        if (mesh is null) return;
        entry.LastFrame = frame;

        Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
        float pixelsPerUnit = view.PixelsPerUnitAt(MathF.Max(view.DistanceAlongView(world.Translation), 1f));
        var fill = renderer.materials[SpriteShapeRenderer.FillSlot];
        var edge = renderer.materials[SpriteShapeRenderer.EdgeSlot];
        float edgeWidth = 2f * entry.Controller!.bakeSettings.EdgeHalfWidth;

        bool hasFill = TryTexture(fill, null, FillTileWorldWidth * pixelsPerUnit, out var fillTexture);
        if (entry.Source != mesh || entry.FillMaterial != fill || entry.EdgeMaterial != edge)
            Rebuild(entry, mesh, fill, edge, hasFill ? fillTexture : default, edgeWidth, pixelsPerUnit, world);

        batch.Flush();
        var transform = Matrix4x4.Transpose(world);
        Vector4 inView = view.SeenOn(world, InViewSpare);
        if (parts.HasFlag(ShapeParts.Fill) && hasFill && entry.Fill is { IsEmpty: false }) Draw(entry.Fill, fillTexture, fill!.Tint, transform, inView);
        if (!parts.HasFlag(ShapeParts.Edges)) return;
        foreach (var part in entry.Edges)
        {
            string? set = edge?.Kind == MaterialKind.Error ? null : edge?.Name;
            string? edgeArt = set is null ? null : shapeArt.EdgeArt(set, part.SpriteIndex);
            float stripPixels = edgeWidth * pixelsPerUnit;
            float longerSide = edgeArt is null ? stripPixels : stripPixels * MathF.Max(1f, textures.AspectOf(edgeArt));
            if (TryTexture(edge, edgeArt, longerSide, out var edgeTexture)) Draw(part, edgeTexture, edge!.Tint, transform, inView);
        }
    }

    private Entry EntryOf(SpriteShapeRenderer renderer)
    {
        if (!entries.TryGetValue(renderer, out var entry))
            entries[renderer] = entry = new Entry { Controller = renderer.GetComponent<SpriteShapeController>() };
        return entry;
    }

    private void Draw(ShapeMesh mesh, Texture2D texture, Hillhop.Platform.Rendering.Color tint, Matrix4x4 transform, Vector4 inView)
    {
        var (r, g, b, a) = tint.ToBytes();
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(r, g, b, a);
        mesh.Draw(material, transform, inView);
        batch.CountDraw();
    }

    /// <summary>
    /// The texture a material draws with: its picture (or <paramref name="artOverride"/>, an
    /// edge sprite of its set), or a plain white one for the error material, which shows its tint flat.
    /// </summary>
    private bool TryTexture(PlatformMaterial? material, string? artOverride, float longerSidePixels, out Texture2D texture)
    {
        texture = default;
        if (material is null) return false;
        if (material.Kind == MaterialKind.Error)
        {
            texture = TextureRegion.White.AsTexture();
            return true;
        }
        if (!textures.TryGet(artOverride ?? material.Name, longerSidePixels, TextureWrap.Repeat, out var region)) return false;
        texture = region.AsTexture();
        return true;
    }

    /// <summary>
    /// Makes the shape's meshes anew. The fill's texture is laid out by where the shape is now; a
    /// shape that moves afterwards carries its texture along rather than sliding under it.
    /// </summary>
    private void Rebuild(Entry entry, SpriteShapeMesh mesh, PlatformMaterial? fill, PlatformMaterial? edge,
        Texture2D fillTexture, float edgeWidth, float pixelsPerUnit, Matrix4x4 world)
    {
        entry.Release();
        entry.Source = mesh;
        entry.FillMaterial = fill;
        entry.EdgeMaterial = edge;
        float fillAspect = fillTexture.Height > 0 ? fillTexture.Width / (float)fillTexture.Height : 1f;
        entry.Fill = new ShapeMesh(ShapeGeometry.Fill(mesh, FillTileWorldWidth, FillTileWorldWidth / fillAspect, world));

        foreach (var part in ShapeGeometry.Edges(mesh, spriteIndex => edgeWidth * EdgeAspect(edge, spriteIndex, edgeWidth * pixelsPerUnit)))
            entry.Edges.Add(new ShapeMesh(part));
    }

    private float EdgeAspect(PlatformMaterial? edge, int spriteIndex, float stripPixels)
    {
        if (edge is null || edge.Kind == MaterialKind.Error) return 1f;
        string art = shapeArt.EdgeArt(edge.Name, spriteIndex);
        return textures.TryGet(art, stripPixels, TextureWrap.Repeat, out var region) ? region.Aspect : 1f;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Release();
        entries.Clear();
        // The default material's shader and texture belong to Raylib; only the maps array is ours.
        Raylib.MemFree(material.Maps);
        material = default;
    }
}
