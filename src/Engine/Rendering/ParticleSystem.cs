using Engine.Assets;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// CPU particles drawn as camera-facing soft quads after the opaque scene. Play, Stop and Clear reach the
/// systems below this one too (those on active objects) unless told otherwise. Simulated after the late updates.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    // main
    /// <summary>Seconds of one cycle of emission.</summary>
    [Authored] public float duration = 5f;
    [Authored] public bool looping = true;
    /// <summary>Starts playing at the first simulation step after the object becomes active and enabled.</summary>
    [Authored] public bool playOnEnable = true;
    [Authored] public FloatRange startLifetime = 5f;
    [Authored] public FloatRange startSpeed = 5f;
    [Authored] public FloatRange startSize = 1f;
    [Authored] public Color startColor = Color.white;
    /// <summary>Acceleration along world -y in units per second squared; negative values make particles rise.</summary>
    [Authored] public float gravity;
    /// <summary>Share of the velocity lost per second.</summary>
    [Authored] public float drag;
    [Authored] public SimulationSpace simulationSpace = SimulationSpace.Local;
    [Authored] public int maxParticles = 1000;
    [Authored] public bool useUnscaledTime;

    // emission
    /// <summary>Particles per second while playing.</summary>
    [Authored] public float emissionRate = 10f;
    [Authored] public List<ParticleBurst> bursts = new();

    // shape
    [Authored] public ParticleShape shape = ParticleShape.Cone;
    [Authored] public float shapeRadius = 1f;
    /// <summary>Half-angle of the cone's spread, in degrees.</summary>
    [Authored] public float shapeAngle = 25f;

    // over lifetime
    /// <summary>Multiplies the start colour over each particle's life (0 at birth, 1 at death); null keeps it.</summary>
    [Authored] public Gradient? colorOverLifetime;
    /// <summary>Multiplies the start size over each particle's life; null keeps it.</summary>
    [Authored] public AnimationCurve? sizeOverLifetime;

    [Authored] public EffectBlend blend = EffectBlend.Alpha;

    Particle[] _particles = Array.Empty<Particle>();
    int _count;
    float _time;
    float _emitDebt;
    bool _playing;
    bool _autoPlay;
    EngineRandom? _random;
    readonly List<ParticleSystem> _family = new();

    public bool isPlaying => _playing;
    public int particleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;

    /// <summary>True while this system or one below it plays or still shows particles.</summary>
    public bool isAlive => IsAlive(true);

    public bool IsAlive(bool withChildren)
    {
        if (_playing || _count > 0) return true;
        if (!withChildren) return false;
        foreach (var s in Family())
            if (s._playing || s._count > 0) return true;
        return false;
    }

    /// <summary>Starts a new cycle from time 0; a system already emitting keeps going.</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren) { PlaySelf(); return; }
        foreach (var s in Family()) s.PlaySelf();
    }

    /// <summary>Ends emission; the particles already out live their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (!withChildren) { StopSelf(clear); return; }
        foreach (var s in Family()) s.StopSelf(clear);
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        if (!withChildren) { _count = 0; return; }
        foreach (var s in Family()) s._count = 0;
    }

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>Sets the start colour of this system, and of those below it when asked.</summary>
    public void SetStartColor(Color color, bool withChildren = false)
    {
        if (!withChildren) { startColor = color; return; }
        foreach (var s in Family()) s.startColor = color;
    }

    void PlaySelf()
    {
        _autoPlay = false;
        if (_playing) return;
        _playing = true;
        _time = 0f;
        _emitDebt = 0f;
        _burstFromTime = 0f;
        EffectSystem.Of(app);
    }

    void StopSelf(bool clear)
    {
        _autoPlay = false;
        _playing = false;
        if (clear) _count = 0;
    }

    /// <summary>This system first, then the systems below it on active objects, in scene order.</summary>
    List<ParticleSystem> Family()
    {
        _family.Clear();
        sceneObject.GetComponentsInChildren(_family);
        if (_family.Count == 0 || !ReferenceEquals(_family[0], this)) _family.Insert(0, this);
        return _family;
    }

    protected internal override void OnEnable()
    {
        RenderWorld.Of(app).particleSystems.Add(this);
        EffectSystem.Of(app);
        // decided at the first step, so settings made right after the component is added count
        _autoPlay = true;
    }

    protected internal override void OnDisable()
    {
        RenderWorld.Of(app).particleSystems.Remove(this);
        _playing = false;
        _autoPlay = false;
        _count = 0;
    }

    EngineRandom random => _random ??= new EngineRandom((int)app.random.NextUInt());
}
