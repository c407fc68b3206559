/*
 * Moves rigid bodies and character controllers through static colliders, sliding along what they
 * hit. A caller loads the moving shapes with AddSolid, then SlideMove gathers nearby statics once
 * and advances in substeps, resolving the deepest contact first. The solid, static and candidate
 * buffers are shared and refilled for each move, so moves must not overlap. SlideMove returns the
 * displacement and leaves the transform alone: IntegrateBodies applies it, while MoveController
 * hands it to its caller.
 */
using Engine.Core;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Extra distance added to each push, so that rounding does not leave the shape still
    /// overlapping the surface it just left.
    /// </summary>
    const float Skin = 1e-4f;
    const int MaxResolveIterations = 4;
    const int MaxSubsteps = 16;

    /// <summary>Contact normals steeper than this (cosine against the up axis) count as ground.</summary>
    const float GroundCosine = 0.7f;

    /// <summary>
    /// Parallel arrays: entry i of both describes the same moving solid, so they must grow and fill
    /// together.
    /// </summary>
    WorldShape[] _solids = new WorldShape[4];
    int[] _solidLayers = new int[4];
    readonly List<Collider> _statics = new(32);

    void IntegrateBodies(float dt)
    {
        for (int bi = 0; bi < _bodies.Count; bi++)
        {
            var body = _bodies[bi];
            if (body.frozen) continue;
            var velocity = body.velocity;
            var attached = body.attached;
            int solids = 0;
            for (int i = 0; i < attached.Count; i++)
                if (!attached[i].isTrigger) AddSolid(ref solids, attached[i]);

            var start = body.transform.position;
            // A body with only triggers, or with no colliders, has nothing to block it and moves
            // freely.
            Float3 moved = solids == 0
                ? velocity * dt
                : SlideMove(solids, velocity * dt, ref velocity, body.transform.up, body.transform, null, out _);
            if (moved != Float3.Zero)
            {
                body.transform.position = start + moved;
                // Body colliders are kept out of the broad phase, and FindContacts reads their
                // shapes later in this step, so they must follow the body now.
                for (int i = 0; i < attached.Count; i++) attached[i].RefreshShape();
            }
            body.velocity = velocity;
        }
    }

    void AddSolid(ref int count, Collider c)
    {
        if (count == _solids.Length)
        {
            Array.Resize(ref _solids, count * 2);
            Array.Resize(ref _solidLayers, count * 2);
        }
        _solids[count] = c.shape;
        _solidLayers[count] = c.layer;
        count++;
    }

    /// <summary>
    /// Moves the loaded solid shapes by a displacement in short substeps, pushing them out of static colliders and
    /// sliding along them: each contact removes the part of the remaining move and of the velocity that points into it.
    /// Returns the distance actually moved.
    /// </summary>
    Float3 SlideMove(int solidCount, Float3 displacement, ref Float3 velocity, Float3 up, SceneTransform? ignoreRoot, Collider? self, out bool grounded)
    {
        grounded = false;
        // Needs at least one loaded solid. The union of bounds sets the search area and the
        // thinnest solid sets the step length.
        Float3 lo = _solids[0].min, hi = _solids[0].max;
        float thickness = _solids[0].thickness;
        for (int i = 1; i < solidCount; i++)
        {
            lo = Float3.Min(lo, _solids[i].min);
            hi = Float3.Max(hi, _solids[i].max);
            thickness = MathF.Min(thickness, _solids[i].thickness);
        }
        float length = displacement.Length();
        // Padded by the full length on all sides, since sliding can turn the move and the statics
        // are not gathered again.
        var pad = new Float3(length + 0.01f);
        CollectStatics(lo - pad, hi + pad, ignoreRoot, self, solidCount);
        if (_statics.Count == 0) return displacement;

        float maxStep = MathF.Max(thickness * 0.5f, 1e-3f);
        // Steps of at most half the thinnest solid keep it from skipping over a surface, until the
        // cap makes them longer. A move of 1 at thickness 0.5 takes 4 steps. A zero move still
        // takes one, so existing overlaps are pushed out.
        int substeps = Math.Clamp((int)MathF.Ceiling(length / maxStep), 1, MaxSubsteps);
        var step = displacement / substeps;
        var total = Float3.Zero;

        for (int s = 0; s < substeps; s++)
        {
            TranslateSolids(solidCount, step);
            total += step;
            for (int iteration = 0; iteration < MaxResolveIterations; iteration++)
            {
                // Contacts are searched again after each push, because leaving one collider can
                // clear another contact or create a new one.
                if (!DeepestContact(solidCount, out var normal, out float depth)) break;
                var push = normal * (depth + Skin);
                TranslateSolids(solidCount, push);
                total += push;
                float into = Float3.Dot(step, normal);
                // Only motion into the surface is removed. A step of (0.1, -0.1, 0) on a floor
                // with normal (0, 1, 0) becomes (0.1, 0, 0) for the remaining substeps.
                if (into < 0f) step -= normal * into;
                into = Float3.Dot(velocity, normal);
                if (into < 0f) velocity -= normal * into;
                // One ground contact anywhere in the move is enough, even if the shape later
                // leaves it. A cosine of 0.7 allows slopes up to about 45 degrees.
                if (Float3.Dot(normal, up) > GroundCosine) grounded = true;
            }
        }
        return total;
    }

    void TranslateSolids(int count, Float3 delta)
    {
        for (int i = 0; i < count; i++) _solids[i].Translate(delta);
    }

    bool DeepestContact(int solidCount, out Float3 normal, out float depth)
    {
        normal = default;
        depth = 0f;
        bool found = false;
        for (int j = 0; j < _statics.Count; j++)
        {
            var other = _statics[j];
            for (int i = 0; i < solidCount; i++)
            {
                if (!LayersMeet(_solidLayers[i], other.layer)) continue;
                if (!WorldShape.BoundsOverlap(_solids[i], other.shape)) continue;
                // Since depth starts at 0 and only a greater one replaces it, equal depths keep
                // the first contact found.
                if (!Geometry.Penetration(_solids[i], other.shape, out var n, out float d) || d <= depth) continue;
                normal = n;
                depth = d;
                found = true;
            }
        }
        return found;
    }

    /// <summary>The static colliders near a move: solid, on no body, not under the mover itself, and on a layer that meets a solid.</summary>
    void CollectStatics(Float3 lo, Float3 hi, SceneTransform? ignoreRoot, Collider? self, int solidCount)
    {
        _statics.Clear();
        CollectCandidates(lo, hi, _candidates);
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            // Colliders on a body are not obstacles here, so bodies do not block each other.
            if (c.isTrigger || c.body != null || ReferenceEquals(c, self)) continue;
            if (ignoreRoot != null && c.transform.IsChildOf(ignoreRoot)) continue;
            bool meets = false;
            // Reads the layers stored by AddSolid, so the solids must be loaded before this call.
            // DeepestContact still checks each pair, as one matching solid is enough here.
            for (int s = 0; s < solidCount && !meets; s++) meets = LayersMeet(_solidLayers[s], c.layer);
            if (meets) _statics.Add(c);
        }
    }

    /// <summary>
    /// Moves a character controller's capsule now, outside the fixed step; grounded tells whether it stood on
    /// something during the move.
    /// </summary>
    internal Float3 MoveController(CharacterController controller, Float3 displacement, out bool grounded)
    {
        // Within a step Prepare has already run, and running it again would clear and refill the
        // bodies' collider lists partway through.
        if (!_inStep) Prepare();
        // The controller may have moved since Prepare last ran, so its shape is refreshed in
        // either case.
        controller.RefreshShape();
        int solids = 0;
        AddSolid(ref solids, controller);
        // SlideMove needs a velocity to correct; the controller has none to give, and a zero one
        // stays zero.
        var ignored = Float3.Zero;
        return SlideMove(solids, displacement, ref ignored, controller.transform.up, controller.transform, controller, out grounded);
    }
}
