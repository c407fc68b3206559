/*
 * Builds turned, ring-shaped and flat-faced solids by adding vertices to a MeshWriter, joining
 * them by index and converting the result to a mesh. Cylinders and cones combine a swept side with
 * separate discs, whose own vertices keep the rims sharp. Round shapes repeat their first angle at
 * the end, so the texture coordinate can reach 1 there while the start keeps 0. Winding must agree
 * with the normals throughout; the gem is the exception, as its facets are placed freely and
 * turned outward afterwards.
 */
using Engine.Core;

namespace Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// A surface of revolution about y from a profile of (radius, height) points, bottom to top; smooth along the
    /// sweep, with the profile's own normals. A radius of 0 closes the surface at that point.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Float2> profile, int segments = 24, string name = "Lathe")
    {
        // One point has no tangent, and the v coordinate would divide by Count - 1, which is zero.
        if (profile.Count < 2) throw new ArgumentException("a lathe profile needs at least two points", nameof(profile));
        var w = new MeshWriter();
        AddLathe(w, profile, segments, Color.white);
        return w.ToMesh(name);
    }

    /// <summary>
    /// Appends the swept side only, without caps, so callers can put further parts in the same
    /// writer.
    /// </summary>
    static void AddLathe(MeshWriter w, IReadOnlyList<Float2> profile, int segments, Color color)
    {
        // Indices are offset by what the writer already holds; without this, a lathe added after
        // another part would join that part's vertices.
        int start = w.count;
        int row = segments + 1;
        for (int j = 0; j < profile.Count; j++)
        {
            // The tangent runs between the two neighbouring points, which smooths the normal at a
            // bend; at the ends the point itself stands in for the missing neighbour.
            Float2 prev = profile[Math.Max(0, j - 1)], next = profile[Math.Min(profile.Count - 1, j + 1)];
            Float2 tangent = next - prev;
            // Turning the tangent by a quarter gives the outward side only when the profile runs
            // bottom to top: a vertical rise (0, 2) gives (1, 0). A reversed profile would point
            // inward.
            var n2 = VectorX.Normalize(new Float2(tangent.Y, -tangent.X));
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                float sin = MathF.Sin(theta), cos = MathF.Cos(theta);
                var p = profile[j];
                // A point of radius 0 still writes a full row at one position, so each segment
                // keeps its own normal at a cone's tip.
                w.Add(new Float3(p.X * sin, p.Y, p.X * cos), VectorX.Normalize(new Float3(n2.X * sin, n2.Y, n2.X * cos)), color,
                    new Float2(s / (float)segments, j / (float)(profile.Count - 1)));
            }
        }
        for (int j = 0; j + 1 < profile.Count; j++)
            for (int s = 0; s < segments; s++)
            {
                // Here a + 1 steps around the axis and a + row steps up the profile; a, b, c, d
                // therefore winds outward.
                int a = start + j * row + s, b = a + 1, c = a + row + 1, d = a + row;
                w.Quad(a, b, c, d);
            }
    }

    /// <summary>A flat disc facing +y (down when up is false) at height y.</summary>
    static void AddDisc(MeshWriter w, float radius, float y, bool up, int segments, Color color)
    {
        Float3 n = up ? VectorX.Up : VectorX.Down;
        // The centre goes in first and the rim follows it, so the fan below can address rim
        // vertices from first.
        int centre = w.Add(new Float3(0f, y, 0f), n, color, new Float2(0.5f, 0.5f));
        int first = w.count;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            w.Add(new Float3(MathF.Sin(theta) * radius, y, MathF.Cos(theta) * radius), n, color,
                new Float2(0.5f + MathF.Sin(theta) * 0.5f, 0.5f + MathF.Cos(theta) * 0.5f));
        }
        for (int s = 0; s < segments; s++)
        {
            // Angles run from +z towards +x, so centre, s, s + 1 faces up; the underside swaps the
            // last two.
            if (up) w.Triangle(centre, first + s, first + s + 1);
            else w.Triangle(centre, first + s + 1, first + s);
        }
    }

    /// <summary>An upright cylinder centred on the origin, with flat caps (a coin when it is flat).</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        var w = new MeshWriter();
        float h = height * 0.5f;
        // Both profile points have the same radius, so the side normals are horizontal. The discs
        // bring their own vertical ones.
        AddLathe(w, new[] { new Float2(radius, -h), new Float2(radius, h) }, segments, Color.white);
        AddDisc(w, radius, h, true, segments, Color.white);
        AddDisc(w, radius, -h, false, segments, Color.white);
        return w.ToMesh("Cylinder");
    }

    /// <summary>A cone with its base at y = -height / 2 and its tip at +height / 2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24)
    {
        var w = new MeshWriter();
        float h = height * 0.5f;
        // The radius of 0 closes the top, so only the base needs a disc.
        AddLathe(w, new[] { new Float2(radius, -h), new Float2(0f, h) }, segments, Color.white);
        AddDisc(w, radius, -h, false, segments, Color.white);
        return w.ToMesh("Cone");
    }

    /// <summary>A ring tube lying flat around y.</summary>
    public static Mesh Torus(float radius, float tube, int segments = 32, int sides = 12)
    {
        var w = new MeshWriter();
        int row = sides + 1;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var axis = new Float3(MathF.Sin(theta), 0f, MathF.Cos(theta));
            for (int k = 0; k <= sides; k++)
            {
                float phi = 2f * MathF.PI * k / sides;
                // around the tube: outward first, then up, then inward
                Float3 n = axis * MathF.Cos(phi) + VectorX.Up * MathF.Sin(phi);
                // The tube's centre lies at radius, so the ring reaches radius + tube from the y
                // axis.
                w.Add(axis * radius + n * tube, n, Color.white, new Float2(s / (float)segments, k / (float)sides));
            }
        }
        for (int s = 0; s < segments; s++)
            for (int k = 0; k < sides; k++)
            {
                // Here a + 1 steps around the tube, not the main axis as in the lathe, so the
                // corners go a, d, c, b to face outward.
                int a = s * row + k, b = a + 1, c = a + row + 1, d = a + row;
                w.Quad(a, d, c, b);
            }
        return w.ToMesh("Torus");
    }

    /// <summary>A flat band between two radii facing +y: the marker circle under a fish.</summary>
    public static Mesh Ring(float innerRadius, float outerRadius, int segments = 48)
    {
        var w = new MeshWriter();
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var dir = new Float3(MathF.Sin(theta), 0f, MathF.Cos(theta));
            float u = s / (float)segments;
            w.Add(dir * innerRadius, VectorX.Up, Color.white, new Float2(u, 0f));
            w.Add(dir * outerRadius, VectorX.Up, Color.white, new Float2(u, 1f));
        }
        for (int s = 0; s < segments; s++)
        {
            // Vertices alternate inner, outer, so segment 0 uses 0 to 3 and segment 1 uses 2 to 5.
            // Inner to outer, then onward in angle, winds upward.
            int i0 = s * 2, o0 = i0 + 1, i1 = i0 + 2, o1 = i0 + 3;
            w.Quad(i0, o0, o1, i1);
        }
        return w.ToMesh("Ring");
    }

    /// <summary>A flat arrow pointing along +z, lying in the xz plane, with its tip at +length / 2.</summary>
    public static Mesh Arrow(float length, float width, float thickness = 0.08f)
    {
        // The length limit leaves a short arrow 55% of its length as shaft: length 2 and width 1
        // give a head of 0.9, not 1.1.
        float head = MathF.Min(length * 0.45f, width * 1.1f);
        // This is a half width, so the whole shaft is 0.76 of the width.
        float shaft = width * 0.38f;
        float z0 = -length * 0.5f, z1 = length * 0.5f - head, z2 = length * 0.5f;
        // counter-clockwise seen from above
        Float2[] outline =
        {
            new(-shaft, z0), new(-shaft, z1), new(-width * 0.5f, z1), new(0f, z2),
            new(width * 0.5f, z1), new(shaft, z1), new(shaft, z0),
        };
        var w = new MeshWriter();
        float top = thickness * 0.5f;
        // the outline is not convex: the shaft and the head are filled separately
        void Caps(float y, bool up)
        {
            Float3 n = up ? VectorX.Up : VectorX.Down;
            // The base index is read before the outline is added, so the same corner numbers 0 to
            // 6 serve both caps.
            int b = w.count;
            foreach (var p in outline) w.Add(new Float3(p.X, y, p.Y), n, Color.white);
            void T(int i, int j, int k)
            {
                if (up) w.Triangle(b + i, b + j, b + k);
                else w.Triangle(b + i, b + k, b + j);
            }
            // Corners 0, 1, 5, 6 form the shaft's rectangle, split in two, and 2, 3, 4 form the
            // head.
            T(0, 1, 5); T(0, 5, 6); T(2, 3, 4);
        }
        Caps(top, true);
        Caps(-top, false);
        for (int i = 0; i < outline.Length; i++)
        {
            // The modulo joins corner 6 back to corner 0, which closes the tail.
            Float2 a = outline[i], b = outline[(i + 1) % outline.Length];
            Float3 pa = new(a.X, 0f, a.Y), pb = new(b.X, 0f, b.Y);
            // Given the outline's direction, edge cross up points outward: the first edge runs
            // along +z and gives -x. Four new vertices per side keep the edges hard.
            Float3 n = VectorX.Normalize(Float3.Cross(pb - pa, VectorX.Up));
            int s = w.count;
            w.Add(pa + VectorX.Down * top, n, Color.white);
            w.Add(pb + VectorX.Down * top, n, Color.white);
            w.Add(pb + VectorX.Up * top, n, Color.white);
            w.Add(pa + VectorX.Up * top, n, Color.white);
            w.Quad(s, s + 1, s + 2, s + 3);
        }
        return w.ToMesh("Arrow");
    }

    /// <summary>A faceted gem standing on its point: a pick-up.</summary>
    public static Mesh Gem(float radius, float height, int facets = 8)
    {
        var w = new MeshWriter();
        // With height 1 the point is at -0.82, the widest ring at 0 and the crown's edge at 0.18;
        // the top vertex rises a little further, to 0.252.
        float crown = height * 0.18f, girdle = 0f, tip = -height * 0.82f;
        var top = new Float3(0f, height * 0.18f + crown * 0.4f, 0f);
        for (int i = 0; i < facets; i++)
        {
            float a0 = 2f * MathF.PI * i / facets, a1 = 2f * MathF.PI * (i + 1) / facets;
            Float3 g0 = new(MathF.Sin(a0) * radius, girdle, MathF.Cos(a0) * radius);
            Float3 g1 = new(MathF.Sin(a1) * radius, girdle, MathF.Cos(a1) * radius);
            Float3 c0 = new(g0.X * 0.6f, crown, g0.Z * 0.6f), c1 = new(g1.X * 0.6f, crown, g1.Z * 0.6f);
            // The corner order in these four calls need not face outward, because Oriented
            // corrects it at the end.
            w.FlatTriangle(g0, g1, new Float3(0f, tip, 0f), Color.white);
            w.FlatTriangle(g0, c0, c1, Color.white);
            w.FlatTriangle(g0, c1, g1, Color.white);
            w.FlatTriangle(c0, top, c1, Color.white);
        }
        return Oriented(w.ToMesh("Gem"));
    }

    /// <summary>Turns any triangle whose winding faces the mesh's centre line around, for hand-placed facets.</summary>
    static Mesh Oriented(Mesh m)
    {
        // Only winding and normals change below, never positions, so these bounds stay valid. The
        // mesh is edited in place and returned.
        var (centre, _) = m.bounds;
        for (int i = 0; i + 2 < m.triangles.Length; i += 3)
        {
            Float3 a = m.vertices[m.triangles[i]], b = m.vertices[m.triangles[i + 1]], c = m.vertices[m.triangles[i + 2]];
            Float3 face = Float3.Cross(b - a, c - a);
            Float3 mid = (a + b + c) / 3f;
            // Using the triangle's own height makes this direction horizontal, away from the
            // vertical line through the centre.
            Float3 outward = mid - new Float3(centre.X, mid.Y, centre.Z);
            // A triangle centred on that line has no horizontal direction, so it is judged from
            // the centre point instead.
            if (outward.LengthSquared() < 1e-8f) outward = mid - centre;
            if (Float3.Dot(face, outward) < 0f)
            {
                (m.triangles[i + 1], m.triangles[i + 2]) = (m.triangles[i + 2], m.triangles[i + 1]);
                // One normal is negated and written to three corners. That requires flat triangles
                // with their own vertices; a shared vertex would be overwritten by its neighbours.
                Float3 n = -m.normals[m.triangles[i]];
                m.normals[m.triangles[i]] = n;
                m.normals[m.triangles[i + 1]] = n;
                m.normals[m.triangles[i + 2]] = n;
            }
        }
        return m;
    }
}
