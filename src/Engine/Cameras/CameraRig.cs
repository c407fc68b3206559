/*
 * Keeps the virtual cameras, brains and shake impulses of one application and steps them together
 * once per frame. Of finds the rig among the application's systems, or makes and registers it on
 * first use. Cameras and brains sit in plain lists that they join and leave through Add and
 * Remove, while shakes are queued by AddImpulse. Run first picks the clock, then drops finished
 * shakes, steps the cameras and lastly the brains.
 */
using Engine.Core;

namespace Engine.Cameras;

/// <summary>
/// The virtual cameras, brains and shakes of one application, stepped after the late updates (frame step 12),
/// before the particles and the interface layout.
/// </summary>
public sealed class CameraRig : IFrameSystem
{
    public const int Order = -100;

    struct Impulse
    {
        public float start;
        public float amplitude;
        public float duration;
        public Float3 phase;
    }

    readonly List<VirtualCamera> _cameras = new();
    readonly List<CameraBrain> _brains = new();
    readonly List<Impulse> _impulses = new();
    /// <summary>
    /// Counts up on every Add and is never reset, so a camera that is enabled again outranks equals
    /// that were activated before it.
    /// </summary>
    int _activations;
    bool _unscaled = true;
    Application? _app;

    public static CameraRig Of(Application app)
    {
        var found = app.GetSystem<CameraRig>();
        if (found != null) return found;
        var made = new CameraRig { _app = app };
        app.AddSystem(FramePhase.Simulate, made, Order);
        return made;
    }

    internal void Add(VirtualCamera c)
    {
        c.activation = ++_activations;
        _cameras.Add(c);
    }

    internal void Remove(VirtualCamera c) => _cameras.Remove(c);
    internal void Add(CameraBrain b) => _brains.Add(b);
    internal void Remove(CameraBrain b) => _brains.Remove(b);

    /// <summary>The active virtual camera of the highest priority; of equals, the one activated last.</summary>
    public VirtualCamera? liveCamera
    {
        get
        {
            VirtualCamera? best = null;
            // With priorities 10, 10 and 5 and activations 3, 5 and 9, the second camera wins:
            // activation counts only between equal priorities. An empty list gives null.
            foreach (var c in _cameras)
                if (best == null || c.priority > best.priority || (c.priority == best.priority && c.activation > best.activation)) best = c;
            return best;
        }
    }

    public bool IsLive(VirtualCamera c) => ReferenceEquals(liveCamera, c);

    public int activeImpulses => _impulses.Count;

    internal void AddImpulse(float amplitude, float duration)
    {
        // Dropping durations of zero or less here keeps the later divisions by duration valid.
        if (duration <= 0f || amplitude == 0f) return;
        var rng = _app?.random;
        float Seed() => (rng?.value ?? 0.5f) * MathF.PI * 2f;
        // Each axis gets its own phase in radians, so overlapping shakes do not swing in step.
        _impulses.Add(new Impulse { start = Now(), amplitude = amplitude, duration = duration, phase = new Float3(Seed(), Seed(), Seed()) });
    }

    /// <summary>Sum of the running shakes' strengths now: each falls linearly from its amplitude to 0.</summary>
    public float ImpulseStrength()
    {
        float now = Now(), sum = 0f;
        foreach (var i in _impulses)
        {
            float age = now - i.start;
            // An amplitude of 0.3 over 0.35 s gives 0.15 at age 0.175.
            if (age < i.duration) sum += i.amplitude * (1f - age / i.duration);
        }
        return sum;
    }

    /// <summary>The shake to add to the camera now; never longer than <see cref="ImpulseStrength"/>.</summary>
    public Float3 ImpulseOffset()
    {
        float now = Now();
        Float3 sum = Float3.Zero;
        foreach (var i in _impulses)
        {
            float age = now - i.start;
            if (age >= i.duration) continue;
            float strength = i.amplitude * (1f - age / i.duration);
            var wobble = new Float3(MathF.Sin(age * 61f + i.phase.X), MathF.Sin(age * 53f + i.phase.Y), MathF.Sin(age * 47f + i.phase.Z));
            // Each sine lies in -1..1, so wobble is at most sqrt(3) long; the division caps a
            // shake's offset at its strength.
            sum += wobble * (strength / MathF.Sqrt(3f));
        }
        return sum;
    }

    float Now() => _app == null ? 0f : _unscaled ? _app.time.unscaledTime : _app.time.time;

    public void Run(Application app)
    {
        _app = app;
        // The first brain chooses the clock for the whole rig; without brains it is unscaled time.
        // This must precede Now, which reads the flag.
        _unscaled = _brains.Count == 0 || _brains[0].useUnscaledTime;
        float dt = _unscaled ? app.time.unscaledDeltaTime : app.time.deltaTime;
        float now = Now();
        // Going backwards, RemoveAt shifts only entries already checked.
        for (int i = _impulses.Count - 1; i >= 0; i--)
            if (now - _impulses[i].start >= _impulses[i].duration) _impulses.RemoveAt(i);
        for (int i = 0; i < _cameras.Count; i++) _cameras[i].Step(dt);
        // Brains come after the cameras so that a pose they read is this frame's.
        for (int i = 0; i < _brains.Count; i++) _brains[i].Step(this, dt);
    }
}
