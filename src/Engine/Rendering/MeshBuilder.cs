/*
 * Builds a box, a sphere and a flat grid directly as lists of positions, normals, texture
 * coordinates and triangle indices, then copies the lists into a new mesh. The vertex lists grow
 * in step, because one index addresses the same entry in each. The box gives every face its own
 * four corners for hard edges, while the sphere and grid share vertices between cells. Triangles
 * are wound to match the stored normals.
 */
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Procedural primitives, centred on the origin.</summary>
public static partial class MeshBuilder
{
    public static Mesh Box(Float3 size)
    {
        // Half sizes, from which each face takes one component per axis: size (2, 4, 6) puts the
        // right face at x = 1, reaching 2 up and down and 3 along z.
        Float3 h = size * 0.5f;
        var verts = new List<Float3>(24);
        var norms = new List<Float3>(24);
        var uvs = new List<Float2>(24);
        var tris = new List<int>(36);
        void Face(Float3 normal, Float3 u, Float3 v)
        {
            // corners c0..c3 go counter-clockwise around the normal, so cross(c1 - c0, c2 - c0) = normal
            Float3 centre = normal * Float3.Dot(h, Abs(normal));
            Float3 du = u * Float3.Dot(h, Abs(u)), dv = v * Float3.Dot(h, Abs(v));
            // Taken before the corners are added, so this face's six indices refer to its own
            // vertices.
            int start = verts.Count;
            verts.Add(centre - du - dv); verts.Add(centre + du - dv); verts.Add(centre + du + dv); verts.Add(centre - du + dv);
            for (int i = 0; i < 4; i++) norms.Add(normal);
            uvs.Add(new(0, 0)); uvs.Add(new(1, 0)); uvs.Add(new(1, 1)); uvs.Add(new(0, 1));
            tris.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }
        // In each call the second axis crossed with the third must give the first, the normal;
        // swapping them would turn the face inward.
        Face(VectorX.Up, VectorX.Forward, VectorX.Right);
        Face(VectorX.Down, VectorX.Right, VectorX.Forward);
        Face(VectorX.Right, VectorX.Up, VectorX.Forward);
        Face(VectorX.Left, VectorX.Forward, VectorX.Up);
        Face(VectorX.Forward, VectorX.Right, VectorX.Up);
        Face(VectorX.Back, VectorX.Up, VectorX.Right);
        return new Mesh { name = "Box", vertices = verts.ToArray(), normals = norms.ToArray(), uv = uvs.ToArray(), triangles = tris.ToArray() };
    }

    /// <summary>
    /// Lets a negative axis select a positive half size. Without it the left face would negate
    /// twice and land on the right side.
    /// </summary>
    static Float3 Abs(Float3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>A latitude-longitude sphere.</summary>
    public static Mesh Sphere(float radius, int rings = 16, int segments = 24)
    {
        var verts = new List<Float3>();
        var norms = new List<Float3>();
        var uvs = new List<Float2>();
        for (int r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole to pi at the bottom, which is why v is flipped to be 1
            // at the top.
            float phi = MathF.PI * r / rings;
            // The extra column repeats the first position with u = 1; reusing column 0 would
            // squeeze the whole texture backwards into the last cell.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Float3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                verts.Add(n * radius);
                norms.Add(n);
                uvs.Add(new(s / (float)segments, 1f - r / (float)rings));
            }
        }
        var tris = new List<int>();
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // b lies one ring below a, and c and d one segment further on, so both triangles
                // face outward. Beside a pole, one of the two shrinks to practically no area.
                int a = r * row + s, b = a + row, c = b + 1, d = a + 1;
                tris.AddRange(new[] { a, b, c, a, c, d });
            }
        }
        return new Mesh { name = "Sphere", vertices = verts.ToArray(), normals = norms.ToArray(), uv = uvs.ToArray(), triangles = tris.ToArray() };
    }

    /// <summary>A flat grid in the xz plane facing up.</summary>
    public static Mesh Plane(float width, float depth, int cellsX = 1, int cellsZ = 1)
    {
        var verts = new List<Float3>();
        var norms = new List<Float3>();
        var uvs = new List<Float2>();
        for (int z = 0; z <= cellsZ; z++)
        {
            for (int x = 0; x <= cellsX; x++)
            {
                // The float casts avoid integer division. Width 10 with two cells gives x = -5, 0
                // and 5; both cell counts must be at least 1, since they divide here.
                float u = x / (float)cellsX, v = z / (float)cellsZ;
                verts.Add(new((u - 0.5f) * width, 0f, (v - 0.5f) * depth));
                norms.Add(VectorX.Up);
                uvs.Add(new(u, v));
            }
        }
        var tris = new List<int>();
        // A row has one more vertex than cells, so adding row to an index moves one step along +z.
        int row = cellsX + 1;
        for (int z = 0; z < cellsZ; z++)
        {
            for (int x = 0; x < cellsX; x++)
            {
                int a = z * row + x, b = a + 1, c = a + row + 1, d = a + row;
                // cross(d - a, c - a) and cross(c - a, b - a) both point up
                tris.AddRange(new[] { a, d, c, a, c, b });
            }
        }
        return new Mesh { name = "Plane", vertices = verts.ToArray(), normals = norms.ToArray(), uv = uvs.ToArray(), triangles = tris.ToArray() };
    }
}
