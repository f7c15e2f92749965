using Raylib_cs;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// One part of a sprite shape uploaded to the GPU as a static, unindexed triangle mesh, so a shape of
/// thousands of points costs one draw call per part instead of re-sending its vertices every frame.
/// </summary>
public sealed unsafe class ShapeMesh : IDisposable
{
    private const int PositionComponents = 3;
    private const int TexCoordComponents = 2;
    private const int VerticesPerTriangle = 3;

    private Mesh mesh;

    public ShapeMesh(ShapeGeometry.Part part)
    {
        SpriteIndex = part.SpriteIndex;
        int count = part.VertexCount;
        mesh = new Mesh { VertexCount = count, TriangleCount = count / VerticesPerTriangle };
        if (count == 0) return;

        // Raylib reads the vertices only while uploading; they are freed straight after, so
        // UnloadMesh later frees nothing but the GPU buffers.
        var positions = (float*)Raylib.MemAlloc((uint)(count * PositionComponents * sizeof(float)));
        var texCoords = (float*)Raylib.MemAlloc((uint)(count * TexCoordComponents * sizeof(float)));
        for (int i = 0; i < count; i++)
        {
            positions[3 * i] = part.Positions[2 * i];
            positions[3 * i + 1] = part.Positions[2 * i + 1];
            positions[3 * i + 2] = 0f;
            texCoords[2 * i] = part.TexCoords[2 * i];
            texCoords[2 * i + 1] = part.TexCoords[2 * i + 1];
        }
        mesh.Vertices = positions;
        mesh.TexCoords = texCoords;
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(positions);
        Raylib.MemFree(texCoords);
        mesh.Vertices = null;
        mesh.TexCoords = null;
    }

    public int SpriteIndex { get; }

    public bool IsEmpty => mesh.VertexCount == 0;

    public void Draw(Material material, System.Numerics.Matrix4x4 raylibTransform)
    {
        if (!IsEmpty) Raylib.DrawMesh(mesh, material, raylibTransform);
    }

    public void Dispose()
    {
        if (mesh.VaoId != 0) Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
