using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Triangle mesh data. Triangles wind so that cross(b - a, c - a) points out of the surface.
/// Bump <see cref="version"/> after changing the arrays so the backend uploads them again.
/// </summary>
public sealed class Mesh
{
    public string name = "Mesh";
    public Float3[] vertices = Array.Empty<Float3>();
    public Float3[] normals = Array.Empty<Float3>();
    public Float2[] uv = Array.Empty<Float2>();
    /// <summary>Optional per-vertex tint, multiplied with the material colour.</summary>
    public Color[]? colors;
    public int[] triangles = Array.Empty<int>();
    public int version;

    public int vertexCount => vertices.Length;

    /// <summary>Recomputes smooth normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        var n = new Float3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            Float3 face = Float3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = VectorX.Normalize(n[i]);
        normals = n;
        version++;
    }
}
