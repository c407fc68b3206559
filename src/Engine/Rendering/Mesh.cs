using Engine.Assets;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Triangle mesh data, shared by every renderer that draws it (template copies included). Triangles wind so that cross(b - a, c - a) points out of the surface.
/// Bump <see cref="version"/> after changing the arrays so the backend uploads them again.
/// </summary>
public sealed class Mesh : IAsset
{
    public string name = "Mesh";
    public Float3[] vertices = Array.Empty<Float3>();
    public Float3[] normals = Array.Empty<Float3>();
    public Float2[] uv = Array.Empty<Float2>();
    /// <summary>Optional per-vertex tint, multiplied with the material colour.</summary>
    public Color[]? colors;
    public int[] triangles = Array.Empty<int>();
    public int version;

    /// <summary>
    /// The part that a renderer's <see cref="BendPose"/> may sway: from local z = bendStart back to
    /// bendStart - bendLength. A length of 0 keeps the mesh rigid.
    /// </summary>
    public float bendStart;
    public float bendLength;

    int _boundsVersion = -1;
    Float3 _boundsCentre;
    float _boundsRadius;

    public int vertexCount => vertices.Length;

    /// <summary>A sphere around every vertex, in local space.</summary>
    public (Float3 centre, float radius) bounds
    {
        get
        {
            if (_boundsVersion != version || _boundsVersion == -1) RecalculateBounds();
            return (_boundsCentre, _boundsRadius);
        }
    }

    void RecalculateBounds()
    {
        _boundsVersion = version;
        if (vertices.Length == 0)
        {
            _boundsCentre = Float3.Zero;
            _boundsRadius = 0f;
            return;
        }
        Float3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Float3.Min(min, v);
            max = Float3.Max(max, v);
        }
        _boundsCentre = (min + max) * 0.5f;
        float r2 = 0f;
        foreach (var v in vertices) r2 = MathF.Max(r2, (v - _boundsCentre).LengthSquared());
        _boundsRadius = MathF.Sqrt(r2);
    }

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
