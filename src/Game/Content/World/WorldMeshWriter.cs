using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.World;

/// <summary>
/// Gathers the parts of one scenery mesh (a coral head, a kelp stalk, the wreck) so that it is drawn as one piece.
/// Every triangle is turned to face the way its vertex normals point, so parts can be written without minding their winding.
/// </summary>
internal sealed class WorldMeshWriter
{
    readonly List<Float3> _vertices = new();
    readonly List<Float3> _normals = new();
    readonly List<Float3> _facings = new();
    readonly List<Color> _colors = new();
    readonly List<int> _triangles = new();

    public int count => _vertices.Count;

    /// <summary>A vertex; the facing, when given, decides which way its triangles turn (a sheet lit as if it faced up).</summary>
    public int Add(Float3 position, Float3 normal, Color color, Float3? facing = null)
    {
        _facings.Add(facing ?? normal);
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        Float3 face = Float3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        Float3 normal = _facings[a] + _facings[b] + _facings[c];
        if (Float3.Dot(face, normal) < 0f) (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A copy of a mesh moved by the matrix, its vertex colours (white where it has none) times the tint.</summary>
    public void Mesh(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int start = count;
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            var n = VectorX.Normalize(Float3.TransformNormal(mesh.normals[i], normalMatrix));
            var c = mesh.colors != null ? mesh.colors[i] * tint : tint;
            c.a = 1f;
            Add(Float3.Transform(mesh.vertices[i], transform), n, c);
        }
        for (int i = 0; i + 2 < mesh.triangles.Length; i += 3)
            Triangle(start + mesh.triangles[i], start + mesh.triangles[i + 1], start + mesh.triangles[i + 2]);
    }

    /// <summary>A box turned and placed by the pose, flat-shaded.</summary>
    public void Box(Float3 centre, Float3 size, Quaternion rotation, Color color)
        => Mesh(MeshBuilder.Box(size), Pose(centre, rotation), color);

    /// <summary>
    /// A tube through the points, its radius running from the first to the last value, closed at the tip; the colour
    /// runs from root to tip.
    /// </summary>
    public void Tube(IReadOnlyList<Float3> points, float rootRadius, float tipRadius, Color root, Color tip, int sides = 6)
    {
        int rings = points.Count;
        Float3 reference = MathF.Abs(Direction(points, 0).Y) < 0.9f ? VectorX.Up : VectorX.Right;
        int start = count;
        for (int j = 0; j < rings; j++)
        {
            float t = rings == 1 ? 0f : j / (float)(rings - 1);
            Float3 along = Direction(points, j);
            // carry the side axis along the tube so the rings do not twist
            Float3 side = VectorX.Normalize(Float3.Cross(along, reference));
            Float3 up = Float3.Cross(side, along);
            reference = up;
            float radius = MathX.Lerp(rootRadius, tipRadius, t);
            Color color = Color.Lerp(root, tip, t);
            for (int s = 0; s < sides; s++)
            {
                float a = 2f * MathF.PI * s / sides;
                Float3 n = side * MathF.Cos(a) + up * MathF.Sin(a);
                Add(points[j] + n * radius, n, color);
            }
        }
        for (int j = 0; j + 1 < rings; j++)
            for (int s = 0; s < sides; s++)
            {
                int a = start + j * sides + s, b = start + j * sides + (s + 1) % sides;
                Quad(a, b, b + sides, a + sides);
            }
        Float3 end = Direction(points, rings - 1);
        int cap = Add(points[^1] + end * tipRadius, end, tip);
        int last = start + (rings - 1) * sides;
        for (int s = 0; s < sides; s++) Triangle(last + s, last + (s + 1) % sides, cap);
    }

    /// <summary>A thin blade seen from both sides: from the root along the spine points, its width tapering to the tip.</summary>
    public void Blade(IReadOnlyList<Float3> spine, Float3 across, float width, Color root, Color tip)
    {
        for (int face = 0; face < 2; face++)
        {
            int start = count;
            for (int j = 0; j < spine.Count; j++)
            {
                float t = j / (float)(spine.Count - 1);
                Float3 along = Direction(spine, j);
                Float3 n = VectorX.Normalize(Float3.Cross(across, along)) * (face == 0 ? 1f : -1f);
                float half = width * 0.5f * MathF.Sin(MathF.PI * MathX.Lerp(0.18f, 1f, t)) * (1f - 0.25f * t);
                Color c = Color.Lerp(root, tip, t);
                Add(spine[j] - across * half + n * 0.004f, n, c);
                Add(spine[j] + across * half + n * 0.004f, n, c);
            }
            for (int j = 0; j + 1 < spine.Count; j++)
            {
                int a = start + j * 2;
                Quad(a, a + 1, a + 3, a + 2);
            }
        }
    }

    static Float3 Direction(IReadOnlyList<Float3> points, int j)
    {
        if (points.Count < 2) return VectorX.Up;
        Float3 d = j == 0 ? points[1] - points[0]
            : j == points.Count - 1 ? points[j] - points[j - 1]
            : points[j + 1] - points[j - 1];
        return VectorX.Normalize(d);
    }

    public static Matrix4x4 Pose(Float3 position, Quaternion rotation, Float3? scale = null)
        => Matrix4x4.CreateScale(scale ?? Float3.One) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public Mesh ToMesh(string name, float bendStart = 0f, float bendLength = 0f) => new()
    {
        name = name,
        vertices = _vertices.ToArray(),
        normals = _normals.ToArray(),
        uv = new Float2[_vertices.Count],
        colors = _colors.ToArray(),
        triangles = _triangles.ToArray(),
        bendStart = bendStart,
        bendLength = bendLength,
    };
}
