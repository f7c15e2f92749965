using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// One part of a sprite shape on the GPU as an unindexed triangle mesh, drawn in one call. A level's
/// ground is one shape of thousands of triangles, most of them off the screen at any time, and the
/// software renderer transforms and sets up every triangle it is given on the game's own thread; so
/// only the triangles whose bounds meet the part of the shape in view are kept at the front of the
/// mesh's buffers (in their order, so overlapping edge pieces still blend alike), sent again only
/// when that set changes.
/// </summary>
public sealed unsafe class ShapeMesh : IDisposable
{
    private const int PositionComponents = 3;
    private const int TexCoordComponents = 2;
    private const int VerticesPerTriangle = 3;

    private readonly float[] positions, texCoords;
    // Per triangle: its bounds in the shape's own units (left, bottom, right, top).
    private readonly Vector4[] bounds;
    private readonly int[] shown;
    private int shownCount = -1;
    private float* positionBuffer, texCoordBuffer;
    private Mesh mesh;

    public ShapeMesh(ShapeGeometry.Part part)
    {
        SpriteIndex = part.SpriteIndex;
        int count = part.VertexCount;
        positions = part.Positions;
        texCoords = part.TexCoords;
        bounds = new Vector4[count / VerticesPerTriangle];
        shown = new int[bounds.Length];
        mesh = new Mesh { VertexCount = count, TriangleCount = bounds.Length };
        if (count == 0) return;

        for (int t = 0; t < bounds.Length; t++)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int v = VerticesPerTriangle * t; v < VerticesPerTriangle * (t + 1); v++)
            {
                var p = new Vector2(positions[2 * v], positions[2 * v + 1]);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            bounds[t] = new Vector4(min, max.X, max.Y);
        }
        positionBuffer = (float*)NativeMemory.Alloc((nuint)(count * PositionComponents * sizeof(float)));
        texCoordBuffer = (float*)NativeMemory.Alloc((nuint)(count * TexCoordComponents * sizeof(float)));
        for (int t = 0; t < bounds.Length; t++) CopyTriangle(t, t);
        mesh.Vertices = positionBuffer;
        mesh.TexCoords = texCoordBuffer;
        Raylib.UploadMesh(ref mesh, true);
        // The buffers stay ours: Raylib must not free them with the mesh.
        mesh.Vertices = null;
        mesh.TexCoords = null;
    }

    public int SpriteIndex { get; }

    public bool IsEmpty => mesh.VertexCount == 0;

    /// <summary>Draws the triangles whose bounds meet <paramref name="inView"/> (left, bottom, right, top in the shape's units).</summary>
    public void Draw(Material material, Matrix4x4 raylibTransform, Vector4 inView)
    {
        if (IsEmpty) return;
        int count = Keep(inView);
        if (count == 0) return;
        Raylib.DrawMesh(mesh with { VertexCount = count * VerticesPerTriangle, TriangleCount = count }, material, raylibTransform);
    }

    /// <summary>Puts the triangles in view at the front of the GPU buffers, if they are not there already; returns how many.</summary>
    private int Keep(Vector4 inView)
    {
        int count = 0;
        bool same = shownCount >= 0;
        for (int t = 0; t < bounds.Length; t++)
        {
            Vector4 b = bounds[t];
            if (b.Z < inView.X || b.X > inView.Z || b.W < inView.Y || b.Y > inView.W) continue;
            same &= count < shownCount && shown[count] == t;
            shown[count++] = t;
        }
        if (same && count == shownCount) return count;
        for (int i = 0; i < count; i++) CopyTriangle(shown[i], i);
        shownCount = count;
        if (count == 0) return 0;
        int vertices = count * VerticesPerTriangle;
        Rlgl.UpdateVertexBuffer(mesh.VboId[0], positionBuffer, vertices * PositionComponents * sizeof(float), 0);
        Rlgl.UpdateVertexBuffer(mesh.VboId[1], texCoordBuffer, vertices * TexCoordComponents * sizeof(float), 0);
        return count;
    }

    private void CopyTriangle(int from, int to)
    {
        for (int k = 0; k < VerticesPerTriangle; k++)
        {
            int source = VerticesPerTriangle * from + k, target = VerticesPerTriangle * to + k;
            positionBuffer[PositionComponents * target] = positions[2 * source];
            positionBuffer[PositionComponents * target + 1] = positions[2 * source + 1];
            positionBuffer[PositionComponents * target + 2] = 0f;
            texCoordBuffer[TexCoordComponents * target] = texCoords[2 * source];
            texCoordBuffer[TexCoordComponents * target + 1] = texCoords[2 * source + 1];
        }
    }

    public void Dispose()
    {
        if (mesh.VaoId != 0) Raylib.UnloadMesh(mesh);
        mesh = default;
        NativeMemory.Free(positionBuffer);
        NativeMemory.Free(texCoordBuffer);
        positionBuffer = texCoordBuffer = null;
    }
}
