/*
 * Turns the frame's particle systems and trails into quads that face the camera, in an alpha pass
 * and then an additive pass. Each pass collects its effects into _items, sorts them by distance
 * from the eye, sets the shader flag and blend mode, fills the batch and flushes it. Draw stores
 * the eye and camera axes in fields for the helpers to read. Positions stay in engine space until
 * RaylibConvert mirrors them on their way into the batch.
 */
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Backends.Raylib;

/// <summary>Writes the particles and trails of the frame into the quad batch: blended ones far to near, then additive ones.</summary>
internal sealed class RaylibEffects
{
    struct Item
    {
        public float distance;
        public ParticleSystem? particles;
        public TrailRenderer? trail;
    }

    /// <summary>
    /// Kept between frames and doubled when full; entries from _count on are leftovers.
    /// </summary>
    Item[] _items = new Item[64];
    int _count;
    Float3 _eye, _right, _up;

    public int particles { get; private set; }
    public int trailSegments { get; private set; }

    public void Draw(RenderWorld world, Float3 eye, Float3 right, Float3 up, RaylibQuadBatch batch, Raylib_cs.Material material,
        Action<bool> setAdditive)
    {
        particles = 0;
        trailSegments = 0;
        _eye = eye;
        _right = right;
        _up = up;
        for (int pass = 0; pass < 2; pass++)
        {
            var blend = pass == 0 ? EffectBlend.Alpha : EffectBlend.Additive;
            Collect(world, blend);
            if (_count == 0) continue;
            setAdditive(pass == 1);
            Rlgl.SetBlendMode(pass == 0 ? BlendMode.Alpha : BlendMode.Additive);
            for (int i = 0; i < _count; i++)
            {
                if (_items[i].particles != null) DrawParticles(_items[i].particles!, batch, material);
                else DrawTrail(_items[i].trail!, batch, material);
            }
            // Flushed before the next pass changes the blend mode, which would otherwise apply to
            // these quads as well.
            batch.Flush(material);
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    void Collect(RenderWorld world, EffectBlend blend)
    {
        _count = 0;
        var systems = world.particleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (s.blend != blend || s.particleCount == 0) continue;
            // Squared distance sorts the same way as distance and saves the root.
            Push(new Item { distance = (s.sortPosition - _eye).LengthSquared(), particles = s });
        }
        var trails = world.trails;
        for (int i = 0; i < trails.Count; i++)
        {
            var t = trails[i];
            // A quad spans two points, so a shorter trail has nothing to draw; DrawTrail relies on
            // this when it reads points 0 and 1.
            if (t.blend != blend || t.drawnCount < 2) continue;
            Push(new Item { distance = (t.sortPosition - _eye).LengthSquared(), trail = t });
        }
        // far to near, so blended effects lay over each other properly
        for (int i = 1; i < _count; i++)
        {
            // Insertion sort: distances 4, 9, 1 become 9, 4, 1, and equal ones keep the order they
            // were collected in.
            var item = _items[i];
            int j = i - 1;
            while (j >= 0 && _items[j].distance < item.distance)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }

    void Push(Item item)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = item;
    }

    void DrawParticles(ParticleSystem s, RaylibQuadBatch batch, Raylib_cs.Material material)
    {
        s.GetDrawSpace(out var toWorld, out float scale);
        int n = s.particleCount;
        for (int i = 0; i < n; i++)
        {
            s.GetDrawn(i, toWorld, scale, out var p, out float size, out var color);
            if (size <= 0f || color.a <= 0f) continue;
            Float3 r = _right * (size * 0.5f), u = _up * (size * 0.5f);
            var c = RaylibConvert.ToRaylib(color);
            // Corners and texture coordinates run in the same order: bottom left, bottom right,
            // top right, top left, as seen before the mirror.
            batch.Add(material,
                RaylibConvert.MirrorPoint(p - r - u), RaylibConvert.MirrorPoint(p + r - u),
                RaylibConvert.MirrorPoint(p + r + u), RaylibConvert.MirrorPoint(p - r + u),
                c, c, c, c, new Float2(0f, 0f), new Float2(1f, 0f), new Float2(1f, 1f), new Float2(0f, 1f));
            particles++;
        }
    }

    void DrawTrail(TrailRenderer t, RaylibQuadBatch batch, Raylib_cs.Material material)
    {
        int n = t.drawnCount;
        // The end points stand in for their own missing neighbours. With 3 points the direction is
        // taken from 0 to 1, then 0 to 2, then 1 to 2.
        Float3 before = t.DrawnPoint(0), p = before, after = t.DrawnPoint(1);
        Float3 prevPoint = default, prevSide = default;
        Raylib_cs.Color prevColor = default;
        for (int i = 0; i < n; i++)
        {
            float age = t.DrawnAge(i);
            float width = t.widthCurve.Evaluate(age) * t.widthMultiplier;
            // The cross product is square to both the trail and the line to the eye, so the ribbon
            // turns its flat side to the camera.
            Float3 side = VectorX.Normalize(Float3.Cross(before - after, _eye - p)) * (width * 0.5f);
            var color = RaylibConvert.ToRaylib(t.colorGradient.Evaluate(age));
            // The first point has no edge behind it, so n points give n - 1 quads, each blending
            // from the previous colour to this one.
            if (i > 0)
            {
                batch.Add(material,
                    RaylibConvert.MirrorPoint(prevPoint - prevSide), RaylibConvert.MirrorPoint(prevPoint + prevSide),
                    RaylibConvert.MirrorPoint(p + side), RaylibConvert.MirrorPoint(p - side),
                    prevColor, prevColor, color, color,
                    new Float2(0f, 0.5f), new Float2(1f, 0.5f), new Float2(1f, 0.5f), new Float2(0f, 0.5f));
                trailSegments++;
            }
            prevPoint = p;
            prevSide = side;
            prevColor = color;
            // slide the window of neighbours along the trail
            before = p;
            p = after;
            if (i + 2 < n) after = t.DrawnPoint(i + 2);
        }
    }
}
