using System.Numerics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// The drawable triangles of a baked sprite shape, unindexed, with texture coordinates: the fill
/// tiles its texture by world position (so every shape shows the texture at the same scale, however
/// big it is, and neighbours line up), and the edge strip is cut into one part per edge-sprite index, the sprite repeating
/// along the outline and its top facing outwards.
/// </summary>
public static class ShapeGeometry
{
    /// <summary>Triangle corners as x, y pairs and their texture coordinates as u, v pairs.</summary>
    public sealed record Part(int SpriteIndex, float[] Positions, float[] TexCoords)
    {
        public int VertexCount => Positions.Length / 2;
    }

    /// <summary>
    /// The fill, its texture repeating every <paramref name="tileWidth"/> × <paramref name="tileHeight"/>
    /// world units where <paramref name="localToWorld"/> puts the shape, so neighbouring shapes of the
    /// same material meet without a seam; texture rows count downwards while y counts up, hence the minus.
    /// </summary>
    public static Part Fill(SpriteShapeMesh mesh, float tileWidth, float tileHeight, Matrix4x4 localToWorld)
    {
        int[] indices = mesh.FillIndices;
        var positions = new float[indices.Length * 2];
        var texCoords = new float[indices.Length * 2];
        for (int i = 0; i < indices.Length; i++)
        {
            Vector2 p = mesh.Outline[indices[i]];
            Vector3 world = Vector3.Transform(new Vector3(p, 0f), localToWorld);
            positions[2 * i] = p.X;
            positions[2 * i + 1] = p.Y;
            texCoords[2 * i] = world.X / tileWidth;
            texCoords[2 * i + 1] = -world.Y / tileHeight;
        }
        return new Part(0, positions, texCoords);
    }

    /// <summary>
    /// The edge strip in one part per sprite index. <paramref name="tileLengthOf"/> gives, per
    /// sprite index, how many local units along the outline one copy of that sprite covers.
    /// </summary>
    public static List<Part> Edges(SpriteShapeMesh mesh, Func<int, float> tileLengthOf)
    {
        // Which side of the strip is outside depends on the outline's winding: the left side of a
        // counter-clockwise outline is its inside.
        bool counterClockwise = SignedArea(mesh.Outline) >= 0f;
        var groups = new SortedDictionary<int, (List<float> Positions, List<float> TexCoords)>();
        int samples = mesh.Outline.Length;
        for (int quad = 0; quad < mesh.EdgeSpriteIndices.Length; quad++)
        {
            int spriteIndex = mesh.EdgeSpriteIndices[quad];
            if (!groups.TryGetValue(spriteIndex, out var group)) groups[spriteIndex] = group = ([], []);
            float length = tileLengthOf(spriteIndex);
            int a = quad, b = (quad + 1) % samples;
            float uStart = mesh.EdgeDistances[a] / length;
            float uEnd = (mesh.EdgeDistances[a] + Vector2.Distance(mesh.Outline[a], mesh.Outline[b])) / length;
            for (int corner = 0; corner < 6; corner++)
            {
                int vertex = mesh.EdgeIndices[6 * quad + corner];
                Vector2 p = mesh.EdgeVertices[vertex];
                bool atStart = vertex / 2 == a;
                bool leftSide = vertex % 2 == 0;
                bool outside = leftSide != counterClockwise;
                group.Positions.Add(p.X);
                group.Positions.Add(p.Y);
                group.TexCoords.Add(atStart ? uStart : uEnd);
                group.TexCoords.Add(outside ? 0f : 1f);
            }
        }
        var parts = new List<Part>(groups.Count);
        foreach (var (spriteIndex, group) in groups) parts.Add(new Part(spriteIndex, [.. group.Positions], [.. group.TexCoords]));
        return parts;
    }

    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        float twice = 0f;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 p = polygon[i], q = polygon[(i + 1) % polygon.Length];
            twice += p.X * q.Y - q.X * p.Y;
        }
        return twice / 2f;
    }
}
