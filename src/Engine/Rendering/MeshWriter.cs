using Engine.Core;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles while a procedural mesh is built.</summary>
internal sealed class MeshWriter
{
    public readonly List<Float3> vertices = new();
    public readonly List<Float3> normals = new();
    public readonly List<Float2> uv = new();
    public readonly List<Color> colors = new();
    public readonly List<int> triangles = new();

    public int count => vertices.Count;

    public int Add(Float3 position, Float3 normal, Color color, Float2 texCoord = default)
    {
        vertices.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uv.Add(texCoord);
        return vertices.Count - 1;
    }

    /// <summary>A triangle as given; the caller keeps cross(b - a, c - a) pointing out.</summary>
    public void Triangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Two triangles over corners that go counter-clockwise seen from outside.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat triangle with its own vertices and face normal, lit from the side it faces.</summary>
    public void FlatTriangle(Float3 a, Float3 b, Float3 c, Color color)
    {
        Float3 n = VectorX.Normalize(Float3.Cross(b - a, c - a));
        Triangle(Add(a, n, color), Add(b, n, color), Add(c, n, color));
    }

    /// <summary>
    /// A thin two-sided sheet (a fin): a fan from the first point over the rest, one face each side, pushed apart
    /// by the thickness. Colour runs from the root colour at the first point to the tip colour at the farthest.
    /// </summary>
    public void Sheet(IReadOnlyList<Float3> outline, float thickness, Color rootColor, Color tipColor)
    {
        Float3 root = outline[0];
        Float3 n = Float3.Zero;
        for (int i = 1; i + 1 < outline.Count; i++) n += Float3.Cross(outline[i] - root, outline[i + 1] - root);
        n = VectorX.Normalize(n);
        Float3 half = n * (thickness * 0.5f);
        float far = 0f;
        foreach (var p in outline) far = MathF.Max(far, (p - root).Length());
        Color Tint(Float3 p) => Color.Lerp(rootColor, tipColor, far <= 0f ? 0f : (p - root).Length() / far);
        int front = count;
        foreach (var p in outline) Add(p + half, n, Tint(p));
        int back = count;
        foreach (var p in outline) Add(p - half, -n, Tint(p));
        for (int i = 1; i + 1 < outline.Count; i++)
        {
            Triangle(front, front + i, front + i + 1);
            Triangle(back, back + i + 1, back + i);
        }
    }

    /// <summary>A smooth ball of one colour, for eyes and other small parts.</summary>
    public void Ball(Float3 centre, float radius, Color color, int rings = 6, int segments = 10)
    {
        int start = count;
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Float3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                Add(centre + n * radius, n, color);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * row + s, b = a + row, c = b + 1, d = a + 1;
                Quad(a, b, c, d);
            }
    }

    public Mesh ToMesh(string name) => new()
    {
        name = name,
        vertices = vertices.ToArray(),
        normals = normals.ToArray(),
        uv = uv.ToArray(),
        colors = colors.ToArray(),
        triangles = triangles.ToArray(),
    };
}
