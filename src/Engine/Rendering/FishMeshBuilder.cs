using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Builds a fish as one mesh with vertex colours: an egg-shaped body along +z (nose at z = 0.5), a tail fin
/// behind it, a back fin, a belly fin, two side fins and two eyes. The bend range runs from behind the head to
/// the tail tip, so a <see cref="BendPose"/> swims it.
/// </summary>
public static class FishMeshBuilder
{
    const int RearRings = 8, FrontRings = 6, Segments = 10;
    const float Widest = 0.6f, Waist = 0.16f;

    public static Mesh Build(FishLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var w = new MeshWriter();
        float halfW = look.width * 0.5f, halfH = look.height * 0.5f, halfB = halfH * look.belly;

        // body rings from the tail root to the nose: (u along the body, radius share)
        var rings = new List<(float u, float p)>();
        for (int i = 0; i <= RearRings; i++)
        {
            float u = Widest * i / RearRings;
            float s = (Widest - u) / Widest;
            rings.Add((u, Waist + (1f - Waist) * MathF.Pow(MathF.Max(0f, 1f - s * s), 1.1f)));
        }
        for (int i = 1; i <= FrontRings; i++)
        {
            float t = i / (float)FrontRings;
            rings.Add((Widest + (1f - Widest) * MathF.Sin(t * MathF.PI * 0.5f), MathF.Cos(t * MathF.PI * 0.5f)));
        }

        int row = Segments + 1;
        int bodyStart = w.count;
        for (int j = 0; j < rings.Count; j++)
        {
            var (u, p) = rings[j];
            float z = u - 0.5f;
            // slope of the radius along z, for the normals
            var (u0, p0) = rings[Math.Max(0, j - 1)];
            var (u1, p1) = rings[Math.Min(rings.Count - 1, j + 1)];
            float slope = u1 - u0 > 1e-5f ? (p1 - p0) / (u1 - u0) : 0f;
            for (int s = 0; s <= Segments; s++)
            {
                float phi = 2f * MathF.PI * s / Segments;
                float sin = MathF.Sin(phi), cos = MathF.Cos(phi);
                float h = cos >= 0f ? halfH : halfB;
                var pos = new Float3(halfW * p * sin, h * p * cos, z);
                Float3 n = j == rings.Count - 1 ? VectorX.Forward : VectorX.Normalize(new Float3(h * sin, halfW * cos, -halfW * h * slope));
                w.Add(pos, n, BodyColor(look, u, cos));
            }
        }
        for (int j = 0; j + 1 < rings.Count; j++)
            for (int s = 0; s < Segments; s++)
            {
                int a = bodyStart + j * row + s, b = a + row, c = b + 1, d = a + 1;
                w.Quad(a, b, c, d);
            }
        // close the waist behind the tail fin's root
        int tip = w.Add(new Float3(0f, 0f, -0.5f - 0.01f), VectorX.Back, BodyColor(look, 0f, 0f));
        for (int s = 0; s < Segments; s++) w.Triangle(tip, bodyStart + s, bodyStart + s + 1);

        float Top(float u) => halfH * Radius(u);
        float Bottom(float u) => -halfB * Radius(u);
        float Z(float u) => u - 0.5f;

        // tail fin
        float rootZ = -0.5f + 0.03f, r0 = halfH * Waist * 0.9f;
        float tipZ = -0.5f - look.tailLength, span = look.tailHeight;
        float notchZ = tipZ + look.tailLength * (0.75f * look.tailFork - 0.12f);
        float midZ = rootZ - look.tailLength * 0.55f;
        w.Sheet(new[]
        {
            new Float3(0f, 0f, rootZ), new Float3(0f, -r0, rootZ), new Float3(0f, -span * 0.72f, midZ), new Float3(0f, -span, tipZ),
            new Float3(0f, -span * 0.35f, (tipZ + notchZ) * 0.5f), new Float3(0f, 0f, notchZ),
            new Float3(0f, span * 0.35f, (tipZ + notchZ) * 0.5f), new Float3(0f, span, tipZ), new Float3(0f, span * 0.72f, midZ),
            new Float3(0f, r0, rootZ),
        }, 0.014f, look.fin, look.finTip);

        // back fin
        float dh = look.dorsalHeight;
        w.Sheet(new[]
        {
            new Float3(0f, Top(0.53f) - 0.02f, Z(0.53f)), new Float3(0f, Top(0.3f) - 0.015f, Z(0.3f)),
            new Float3(0f, Top(0.36f) + dh * 0.75f, Z(0.3f)), new Float3(0f, Top(0.5f) + dh, Z(0.46f)),
            new Float3(0f, Top(0.62f) + dh * 0.55f, Z(0.62f)), new Float3(0f, Top(0.72f) - 0.015f, Z(0.72f)),
        }, 0.012f, look.fin, look.finTip);

        // belly fin
        w.Sheet(new[]
        {
            new Float3(0f, Bottom(0.3f) + 0.015f, Z(0.3f)), new Float3(0f, Bottom(0.42f) + 0.01f, Z(0.42f)),
            new Float3(0f, Bottom(0.3f) - dh * 0.55f, Z(0.24f)), new Float3(0f, Bottom(0.18f) + 0.01f, Z(0.18f)),
        }, 0.012f, look.fin, look.finTip);

        // side fins, swept back and a little down
        float fs = look.finSize;
        for (int side = -1; side <= 1; side += 2)
        {
            float u = 0.66f;
            float phi = side * 1.85f;
            var root = new Float3(halfW * Radius(u) * MathF.Sin(phi) * 0.92f, halfH * Radius(u) * MathF.Cos(phi) * 0.9f, Z(u));
            var outward = VectorX.Normalize(new Float3(side, -0.55f, 0f));
            var back = VectorX.Back;
            w.Sheet(new[]
            {
                root, root + VectorX.Forward * 0.03f, root + outward * fs * 0.55f + back * fs * 0.15f,
                root + outward * fs * 0.85f + back * fs * 0.65f, root + outward * fs * 0.45f + back * fs * 0.95f, root + back * fs * 0.4f,
            }, 0.01f, look.fin, look.finTip);
        }

        // eyes: white balls with a dark pupil on the side that looks out
        float er = look.eyeSize;
        for (int side = -1; side <= 1; side += 2)
        {
            float u = 0.84f;
            float phi = side * 1.2f;
            float p = Radius(u);
            var surface = new Float3(halfW * p * MathF.Sin(phi), halfH * p * MathF.Cos(phi) + halfH * 0.08f, Z(u));
            var look3 = VectorX.Normalize(new Float3(side, 0.25f, 0.35f));
            AddEye(w, surface - look3 * er * 0.35f, er, look3);
        }

        var mesh = w.ToMesh("Fish " + look.name);
        mesh.bendStart = 0.12f;
        mesh.bendLength = mesh.bendStart - tipZ;
        return mesh;
    }

    /// <summary>The body's radius share at u along it (0 the tail root, 1 the nose).</summary>
    public static float Radius(float u)
    {
        u = MathX.Clamp01(u);
        if (u >= Widest)
        {
            float t = (u - Widest) / (1f - Widest);
            return MathF.Sqrt(MathF.Max(0f, 1f - t * t));
        }
        float s = (Widest - u) / Widest;
        return Waist + (1f - Waist) * MathF.Pow(MathF.Max(0f, 1f - s * s), 1.1f);
    }

    static Color BodyColor(FishLook look, float u, float up)
    {
        Color c = Color.Lerp(look.bellyColor, look.back, Ramp.Smooth(-0.45f, 0.55f, up));
        if (look.stripes > 0)
        {
            float half = look.stripeWidth * 0.16f;
            float first = 0.8f, last = look.stripes == 1 ? 0.8f : 0.14f;
            float strength = 0f;
            for (int k = 0; k < look.stripes; k++)
            {
                float centre = look.stripes == 1 ? first : first + (last - first) * k / (look.stripes - 1);
                strength = MathF.Max(strength, 1f - Ramp.Smooth(half * 0.55f, half, MathF.Abs(u - centre)));
            }
            c = Color.Lerp(c, look.stripe, strength);
        }
        c.a = 1f;
        return c;
    }

    /// <summary>A bulging cap looking out of the head: white, with a dark pupil around its pole.</summary>
    static void AddEye(MeshWriter w, Float3 centre, float radius, Float3 outward)
    {
        const int rings = 3, segments = 7;
        var white = new Color(0.97f, 0.97f, 0.94f);
        var pupil = new Color(0.03f, 0.03f, 0.07f);
        var turn = Rotation.FromToRotation(VectorX.Up, outward);
        int start = w.count;
        for (int r = 0; r <= rings; r++)
        {
            // from the pole down to a little past the rim, so the cap sinks into the head
            float phi = 1.9f * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = Float3.Transform(new Float3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta)), turn);
                w.Add(centre + n * radius, n, r == 0 ? pupil : r == 1 ? Color.Lerp(pupil, white, 0.15f) : white);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * row + s, b = a + row, c = b + 1, d = a + 1;
                if (r == 0) w.Triangle(a, b, c);
                else w.Quad(a, b, c, d);
            }
    }
}
