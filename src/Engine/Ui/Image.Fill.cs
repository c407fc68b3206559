/*
 * Draws the part of an image that `fillAmount` uncovers, cutting the texture coordinates along
 * with the rectangle so the picture is revealed rather than squeezed. Straight fills emit one
 * smaller rectangle, while radial fills emit a fan of triangles around the centre. The full `uv`
 * is passed along with every piece.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

public sealed partial class Image
{
    void EmitFilled(UiEmitter e, Rect r, Texture? tex, Float4 uv, Color c, float blur)
    {
        float a = fillAmount;
        if (a <= 0f) return;
        if (a >= 1f)
        {
            e.Rect(tex, r, uv, c, blur, uv);
            return;
        }
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                float du = (uv.Z - uv.X) * a;
                if (fillOrigin == 1) e.Rect(tex, new Rect(r.xMax - r.width * a, r.y, r.width * a, r.height), new Float4(uv.Z - du, uv.Y, uv.Z, uv.W), c, blur, uv);
                else e.Rect(tex, new Rect(r.x, r.y, r.width * a, r.height), new Float4(uv.X, uv.Y, uv.X + du, uv.W), c, blur, uv);
                break;
            }
            case FillMethod.Vertical:
            {
                // V runs downwards, so `uv.Y` belongs to the top edge and `uv.W` to the bottom.
                // Filling a quarter from the bottom with V from 0 to 1 takes 0.75 to 1.
                float dv = (uv.W - uv.Y) * a;
                if (fillOrigin == 1) e.Rect(tex, new Rect(r.x, r.yMax - r.height * a, r.width, r.height * a), new Float4(uv.X, uv.Y, uv.Z, uv.Y + dv), c, blur, uv);
                else e.Rect(tex, new Rect(r.x, r.y, r.width, r.height * a), new Float4(uv.X, uv.W - dv, uv.Z, uv.W), c, blur, uv);
                break;
            }
            default:
                EmitRadial(e, r, tex, uv, c, a, blur);
                break;
        }
    }

    void EmitRadial(UiEmitter e, Rect r, Texture? tex, Float4 uv, Color c, float amount, float blur)
    {
        // Angles are in degrees, counter-clockwise from the right: origins 0 to 3 start at the
        // bottom, right, top and left.
        float start = (fillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float dir = fillClockwise ? -1f : 1f;
        float sweep = 360f * amount;
        float hw = r.width * 0.5f, hh = r.height * 0.5f;
        float corner = MathF.Atan2(hh, hw) * MathX.Rad2Deg;

        // the sweep's angles: its start, every rectangle corner it passes, its end
        Span<float> steps = stackalloc float[6];
        int n = 0;
        steps[n++] = 0f;
        Span<float> corners = stackalloc float[] { corner, 180f - corner, -180f + corner, -corner };
        foreach (float φ in corners)
        {
            // `%` keeps the sign of its left operand, hence the second wrap: from 90 clockwise,
            // the corner at 135 gives -45, which becomes 315.
            float d = ((φ - start) * dir % 360f + 360f) % 360f;
            // The strict bounds drop a corner that coincides with the start or the end, which
            // would add an empty triangle.
            if (d > 0f && d < sweep) steps[n++] = d;
        }
        steps[n++] = sweep;
        // Corners are found in a fixed order but must be visited in sweep order; the first and
        // last steps are already in place.
        steps[1..(n - 1)].Sort();

        Float2 centre = r.center;
        Float2 Point(float along)
        {
            float θ = (start + dir * along) * MathX.Deg2Rad;
            float cos = MathF.Cos(θ), sin = MathF.Sin(θ);
            // The ray leaves the rectangle at the nearer of its two edge distances; a ray parallel
            // to an edge pair never meets it, so that distance is made huge.
            float tx = MathF.Abs(cos) < 1e-6f ? float.MaxValue : hw / MathF.Abs(cos);
            float ty = MathF.Abs(sin) < 1e-6f ? float.MaxValue : hh / MathF.Abs(sin);
            float t = MathF.Min(tx, ty);
            return centre + new Float2(cos, sin) * t;
        }
        Float2 Uv(Float2 p) => new(
            uv.X + (p.X - r.xMin) / r.width * (uv.Z - uv.X),
            uv.W - (p.Y - r.yMin) / r.height * (uv.W - uv.Y));

        Float2 uvCentre = Uv(centre);
        Float2 previous = Point(steps[0]);
        for (int i = 1; i < n; i++)
        {
            Float2 next = Point(steps[i]);
            // The outline is straight between steps, so one triangle covers each exactly;
            // repeating `next` folds the quad into that triangle.
            e.Quad(tex, centre, previous, next, next, uvCentre, Uv(previous), Uv(next), Uv(next), c, blur, uv);
            previous = next;
        }
    }
}
