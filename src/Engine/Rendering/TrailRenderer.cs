using Engine.Assets;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A camera-facing ribbon behind a moving object. A point is kept each time the object has moved at least
/// <see cref="minVertexDistance"/> and dropped <see cref="time"/> seconds later. Width and colour run along the
/// trail from the object (0) to the oldest point (1). Simulated after the late updates.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    /// <summary>Seconds a point lives.</summary>
    [Authored] public float time = 0.5f;
    [Authored] public AnimationCurve widthCurve = AnimationCurve.Constant(0f, 1f, 1f);
    /// <summary>Scales the width curve; the game sets it each frame from the object's size.</summary>
    [Authored] public float widthMultiplier = 1f;
    [Authored] public Gradient colorGradient = new(Color.white, Color.white.WithAlpha(0f));
    [Authored] public float minVertexDistance = 0.1f;
    /// <summary>While false no points are added and the trail runs out.</summary>
    [Authored] public bool emitting = true;
    [Authored] public EffectBlend blend = EffectBlend.Alpha;
    [Authored] public bool useUnscaledTime;

    Float3[] _points = new Float3[32];
    float[] _born = new float[32];
    int _first;
    int _count;
    float _clock;

    /// <summary>Kept points, oldest first (the moving head is not among them).</summary>
    public int positionCount => _count;

    public Float3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the trail has {_count} point(s)");
        return _points[(_first + index) % _points.Length];
    }

    /// <summary>Removes every point; the trail starts again from where the object is.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    protected internal override void OnEnable()
    {
        Clear();
        RenderWorld.Of(app).trails.Add(this);
        EffectSystem.Of(app);
    }

    protected internal override void OnDisable() => RenderWorld.Of(app).trails.Remove(this);

    internal void Simulate(float dt)
    {
        _clock += dt;
        while (_count > 0 && _clock - _born[_first] >= time)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        if (!emitting) return;
        Float3 head = transform.position;
        if (_count > 0 && (head - Newest()).LengthSquared() < minVertexDistance * minVertexDistance) return;
        if (_count == _points.Length) Grow();
        int at = (_first + _count) % _points.Length;
        _points[at] = head;
        _born[at] = _clock;
        _count++;
    }

    Float3 Newest() => _points[(_first + _count - 1) % _points.Length];

    void Grow()
    {
        var points = new Float3[_points.Length * 2];
        var born = new float[_points.Length * 2];
        for (int i = 0; i < _count; i++)
        {
            int from = (_first + i) % _points.Length;
            points[i] = _points[from];
            born[i] = _born[from];
        }
        _points = points;
        _born = born;
        _first = 0;
    }

    /// <summary>Points of the drawn ribbon: the kept ones, and the object itself as the head while emitting.</summary>
    internal int drawnCount => _count == 0 ? 0 : _count + (emitting && (transform.position - Newest()).LengthSquared() > 1e-8f ? 1 : 0);

    /// <summary>Point i of the drawn ribbon, from the head (0) to the oldest.</summary>
    internal Float3 DrawnPoint(int i)
    {
        bool withHead = drawnCount > _count;
        if (withHead)
        {
            if (i == 0) return transform.position;
            i--;
        }
        return _points[(_first + _count - 1 - i) % _points.Length];
    }

    /// <summary>Age-based place along the trail in 0..1 for the drawn point i, so that width and colour follow time.</summary>
    internal float DrawnAge(int i)
    {
        bool withHead = drawnCount > _count;
        if (withHead)
        {
            if (i == 0) return 0f;
            i--;
        }
        float age = _clock - _born[(_first + _count - 1 - i) % _points.Length];
        return time <= 0f ? 1f : MathX.Clamp01(age / time);
    }

    internal Float3 sortPosition => transform.position;
}
