/*
 * Builds natural scenery meshes: a mossy boulder, a subdivided unit ball and a rippled sea floor.
 * The boulder starts from the ball, moves its corners along their directions by noise and rewrites
 * each triangle with a single normal and colour. The sea floor fills a grid of heights first, then
 * derives normals and colours from neighbouring heights, and joins the vertices last. Shapes
 * depend only on their arguments and the seeded noise, with no state kept between calls, so
 * SeabedHeight can answer for a floor without its mesh.
 */
using Engine.Core;

namespace Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// A faceted boulder: a ball pushed in and out by noise, flattened at the base, with moss on the faces that
    /// look up. The seed picks the shape.
    /// </summary>
    public static Mesh Rock(float radius, int seed, Color stone, Color moss, float roughness = 0.35f)
    {
        // Two subdivisions turn 20 triangles into 320; the ball's vertices have length 1, so Shape
        // can use them as directions.
        var ball = Icosphere(2);
        var w = new MeshWriter();
        Float3 Shape(Float3 d)
        {
            // Sampling by direction alone sends a corner shared by several triangles to the same
            // point in each, so the surface stays closed although its vertices are not shared.
            float n = Noise.Fractal(d.X * 1.6f + seed * 0.37f, d.Y * 1.6f, d.Z * 1.6f, seed, 3);
            // Noise of 0.5 leaves the radius as given; with roughness 0.35, noise of 1 gives 1.35
            // times the radius.
            float r = radius * (1f + (n - 0.5f) * 2f * roughness);
            var p = d * r;
            // sit on the ground: squash the underside
            if (p.Y < 0f) p.Y *= 0.45f;
            return p;
        }
        for (int i = 0; i + 2 < ball.triangles.Length; i += 3)
        {
            Float3 a = Shape(ball.vertices[ball.triangles[i]]);
            Float3 b = Shape(ball.vertices[ball.triangles[i + 1]]);
            Float3 c = Shape(ball.vertices[ball.triangles[i + 2]]);
            // The ball winds outward, so this cross product does too. Giving three separate
            // vertices the same normal produces the flat facets.
            Float3 n = VectorX.Normalize(Float3.Cross(b - a, c - a));
            Float3 mid = (a + b + c) / 3f;
            float grain = Noise.Value(mid.X * 3f, mid.Y * 3f, mid.Z * 3f, seed + 7);
            Color face = Color.Lerp(stone * 0.78f, stone * 1.12f, grain);
            // Moss depends on the face's upward tilt, n.Y, and its share is scaled by 0.55 so that
            // stone still shows through.
            face = Color.Lerp(face, moss, Ramp.Smooth(0.55f, 0.95f, n.Y) * 0.55f);
            face.a = 1f;
            w.Triangle(w.Add(a, n, face), w.Add(b, n, face), w.Add(c, n, face));
        }
        return w.ToMesh("Rock");
    }

    /// <summary>A unit ball of triangles split evenly, smooth: 0 gives the 20-sided solid.</summary>
    public static Mesh Icosphere(int subdivisions)
    {
        // The golden ratio, about 1.618, places the 12 corners of a regular icosahedron; the loop
        // below brings them to length 1.
        float t = (1f + MathF.Sqrt(5f)) * 0.5f;
        var verts = new List<Float3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < verts.Count; i++) verts[i] = VectorX.Normalize(verts[i]);
        var tris = new List<int>
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        // the table above winds the other way round; turn every triangle so it faces out
        for (int i = 0; i < tris.Count; i += 3)
        {
            // The solid surrounds the origin, so a + b + c points outward. A negative dot product
            // means inward winding, and swapping two corners reverses it.
            Float3 a = verts[tris[i]], b = verts[tris[i + 1]], c = verts[tris[i + 2]];
            if (Float3.Dot(Float3.Cross(b - a, c - a), a + b + c) < 0f) (tris[i + 1], tris[i + 2]) = (tris[i + 2], tris[i + 1]);
        }
        for (int s = 0; s < subdivisions; s++)
        {
            // Midpoints are remembered for one level, so neighbouring triangles share the vertex
            // on their common edge: 12 vertices become 42, then 162.
            var mids = new Dictionary<long, int>();
            int Mid(int a, int b)
            {
                // The smaller index goes in the upper 32 bits, so edges (3, 7) and (7, 3) find the
                // same midpoint.
                long key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
                if (mids.TryGetValue(key, out int m)) return m;
                verts.Add(VectorX.Normalize((verts[a] + verts[b]) * 0.5f));
                mids[key] = verts.Count - 1;
                return verts.Count - 1;
            }
            var next = new List<int>(tris.Count * 4);
            for (int i = 0; i < tris.Count; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
                // Three corner triangles and the middle one keep the parent's winding, so the
                // outward check is not repeated.
                next.AddRange(new[] { a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca });
            }
            tris = next;
        }
        // On a unit ball a position is also its normal. Separate arrays let one be edited without
        // changing the other.
        return new Mesh
        {
            name = "Icosphere",
            vertices = verts.ToArray(),
            normals = verts.ToArray(),
            uv = new Float2[verts.Count],
            triangles = tris.ToArray(),
        };
    }

    /// <summary>
    /// A sandy sea floor centred on the origin: soft dunes with ripples across them, lighter on the crests and
    /// darker in the hollows. Heights stay within ±height.
    /// </summary>
    public static Mesh Seabed(float size, int cells, int seed, float height, Color sand, Color shade)
    {
        var w = new MeshWriter();
        int row = cells + 1;
        // Heights are complete before the vertex pass because each normal reads neighbours on both
        // sides, including ones later in the order.
        var heights = new float[row * row];
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float px = (x / (float)cells - 0.5f) * size, pz = (z / (float)cells - 0.5f) * size;
                heights[z * row + x] = SeabedHeight(px, pz, seed, height);
            }
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float px = (x / (float)cells - 0.5f) * size, pz = (z / (float)cells - 0.5f) * size;
                float h = heights[z * row + x];
                // Clamped indices keep border vertices inside the grid by using their own height
                // for the missing neighbour.
                float hl = heights[z * row + Math.Max(0, x - 1)], hr = heights[z * row + Math.Min(cells, x + 1)];
                float hd = heights[Math.Max(0, z - 1) * row + x], hu = heights[Math.Min(cells, z + 1) * row + x];
                float step = size / cells;
                var n = VectorX.Normalize(new Float3((hl - hr) / (2f * step), 1f, (hd - hu) / (2f * step)));
                // Maps -height to 0, level ground to 0.5 and +height to 1; a flat floor takes 0.5
                // to avoid dividing by zero.
                float lift = height <= 0f ? 0.5f : MathX.Clamp01(h / (2f * height) + 0.5f);
                float speck = Noise.Value(px * 0.9f, 0f, pz * 0.9f, seed + 3);
                Color c = Color.Lerp(shade, sand, Ramp.Smooth(0.15f, 0.85f, lift) * 0.75f + speck * 0.25f);
                c.a = 1f;
                w.Add(new Float3(px, h, pz), n, c, new Float2(px / 4f, pz / 4f));
            }
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // The order a, d, c, b goes +z first, then +x, which makes the cross product point
                // up.
                int a = z * row + x, b = a + 1, c = a + row + 1, d = a + row;
                w.Quad(a, d, c, b);
            }
        return w.ToMesh("Seabed");
    }

    /// <summary>The floor height at a point of a <see cref="Seabed"/> made with the same seed and height.</summary>
    public static float SeabedHeight(float x, float z, int seed, float height)
    {
        // The mesh is straight between its vertices, so this curve matches it exactly only at grid
        // points. Ripples add at most 0.06 of height before the clamp, and noise bends their lines
        // by shifting the sine's phase.
        float dunes = Noise.Fractal(x * 0.045f, 0f, z * 0.045f, seed, 3) - 0.5f;
        float ripples = MathF.Sin(x * 0.9f + z * 0.35f + Noise.Value(x * 0.12f, 0f, z * 0.12f, seed + 1) * 6f) * 0.06f;
        return MathX.Clamp((dunes * 1.6f + ripples) * height, -height, height);
    }
}
