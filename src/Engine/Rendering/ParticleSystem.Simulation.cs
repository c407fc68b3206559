/*
 * Advances a particle system by one time step and works out how each particle is drawn. Simulate
 * moves the live particles first, then turns the elapsed part of the cycle into bursts and a
 * steady rate, which both reach Spawn through Emit. Live particles fill the first _count slots of
 * _particles, in no fixed order. GetDrawn takes the matrix and size factor that GetDrawSpace
 * gives.
 */
using Engine.Core;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Inclusive start of the next burst window; PlaySelf resets it to 0, so a burst at time 0
    /// fires on the first step.
    /// </summary>
    float _burstFromTime;

    /// <summary>Advances the particles and the emission by dt seconds.</summary>
    internal void Simulate(float dt)
    {
        if (_autoPlay && playOnEnable) PlaySelf();
        _autoPlay = false;
        if (dt <= 0f) return;
        // Runs before emission and also when stopped, so old particles finish their lives and new
        // ones are not aged in their birth step.
        Age(dt);
        if (!_playing) return;

        float from = _time;
        float to = _time + dt;
        float cycle = MathF.Max(duration, 1e-4f);
        // With duration 5, time 4.9 and dt 0.2, the first 0.1 s closes this cycle and the other
        // 0.1 s opens the next. Whole cycles skipped by a longer step emit nothing.
        if (to >= cycle)
        {
            EmitBursts(_burstFromTime, cycle);
            EmitRate(cycle - from);
            if (!looping)
            {
                _time = cycle;
                _playing = false;
                return;
            }
            to -= cycle;
            while (to >= cycle) to -= cycle;
            _time = to;
            _burstFromTime = 0f;
            EmitBursts(0f, to, inclusiveEnd: false);
            _burstFromTime = to;
            EmitRate(to);
            return;
        }
        _time = to;
        // The end is left out because the next window starts on it, so a burst exactly there fires
        // once.
        EmitBursts(_burstFromTime, to, inclusiveEnd: false);
        _burstFromTime = to;
        EmitRate(dt);
    }

    void EmitBursts(float from, float to, bool inclusiveEnd = true)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            bool inside = b.time >= from && (inclusiveEnd ? b.time <= to : b.time < to);
            if (inside) Emit(b.count);
        }
    }

    void EmitRate(float seconds)
    {
        if (emissionRate <= 0f || seconds <= 0f) return;
        // The fraction carries over: 10 per second for 0.25 s adds 2.5, so from zero 2 are emitted
        // and 0.5 stays.
        _emitDebt += emissionRate * seconds;
        int n = (int)_emitDebt;
        _emitDebt -= n;
        Emit(n);
    }

    void Age(float dt)
    {
        Float3 fall = Float3.Zero;
        if (gravity != 0f)
        {
            fall = new Float3(0f, -gravity * dt, 0f);
            if (simulationSpace == SimulationSpace.Local) fall = transform.InverseTransformDirection(fall);
        }
        // Held at 0 or above, so a long step stops a particle instead of reversing it.
        float keep = drag > 0f ? MathF.Max(0f, 1f - drag * dt) : 1f;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // The last live particle fills the gap, and i stays put so that one is aged too.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.velocity = (p.velocity + fall) * keep;
            p.position += p.velocity * dt;
            i++;
        }
    }

    void Spawn()
    {
        if (_count >= maxParticles || maxParticles <= 0) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(Math.Max(16, _particles.Length * 2), maxParticles));
        var rng = random;
        Float3 pos, dir;
        switch (shape)
        {
            case ParticleShape.Sphere:
            {
                dir = rng.onUnitSphere;
                // The cube root evens out the density by volume: 0.125 gives half the radius,
                // which encloses an eighth of the ball.
                pos = dir * shapeRadius * MathF.Cbrt(rng.value);
                break;
            }
            case ParticleShape.Circle:
            {
                float angle = rng.value * MathF.PI * 2f;
                dir = new Float3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                // The square root does the same by area: 0.25 gives half the radius.
                pos = dir * shapeRadius * MathF.Sqrt(rng.value);
                break;
            }
            default:
            {
                Float2 disc = rng.insideUnitCircle;
                pos = new Float3(disc.X, disc.Y, 0f) * shapeRadius;
                float spread = MathF.Tan(MathX.Clamp(shapeAngle, 0f, 89f) * MathX.Deg2Rad);
                // radius 0 spreads at random inside the cone; otherwise the spread grows toward the rim
                Float2 lean = shapeRadius > 0f ? disc : rng.insideUnitCircle;
                dir = VectorX.Normalize(new Float3(lean.X * spread, lean.Y * spread, 1f));
                break;
            }
        }
        float scale = MaxScale();
        Float3 velocity = dir * startSpeed.Lerp(rng.value);
        // World particles take the object's placement and scale once, at birth, so its later
        // movement leaves them behind; local ones get both at draw time.
        if (simulationSpace == SimulationSpace.World)
        {
            pos = transform.TransformPoint(pos);
            velocity = transform.TransformDirection(velocity) * scale;
        }
        // The lifetime floor keeps the division by lifetime in GetDrawn away from zero.
        _particles[_count++] = new Particle
        {
            position = pos,
            velocity = velocity,
            age = 0f,
            lifetime = MathF.Max(1e-3f, startLifetime.Lerp(rng.value)),
            size = startSize.Lerp(rng.value) * (simulationSpace == SimulationSpace.World ? scale : 1f),
            color = startColor,
        };
    }

    float MaxScale()
    {
        var s = transform.lossyScale;
        // Particle size is a single number, so the largest axis decides: a scale of (1, -3, 2)
        // gives 3.
        return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
    }

    /// <summary>The matrix from simulation space to the world, and the size factor of local particles.</summary>
    internal void GetDrawSpace(out System.Numerics.Matrix4x4 toWorld, out float sizeScale)
    {
        if (simulationSpace == SimulationSpace.Local)
        {
            toWorld = transform.localToWorldMatrix;
            sizeScale = MaxScale();
        }
        else
        {
            toWorld = System.Numerics.Matrix4x4.Identity;
            sizeScale = 1f;
        }
    }

    /// <summary>Particle i as drawn: world position, size and colour after the over-lifetime changes.</summary>
    internal void GetDrawn(int i, in System.Numerics.Matrix4x4 toWorld, float sizeScale, out Float3 worldPosition, out float size, out Color color)
    {
        ref var p = ref _particles[i];
        float t = p.age / p.lifetime;
        size = (sizeOverLifetime != null ? p.size * sizeOverLifetime.Evaluate(t) : p.size) * sizeScale;
        color = colorOverLifetime != null ? p.color * colorOverLifetime.Evaluate(t) : p.color;
        worldPosition = Float3.Transform(p.position, toWorld);
    }

    /// <summary>Where the system stands, for sorting it among the transparent effects.</summary>
    internal Float3 sortPosition => transform.position;
}
