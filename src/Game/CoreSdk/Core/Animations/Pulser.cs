using Engine.Assets;
using Engine.Core;

namespace Tarvel.Core.Animations;

/// <summary>
/// A pulse that grows by a step on every punch, up to a cap, and shrinks back to one at a steady speed on scaled
/// time. It writes its targets' local scales every frame.
/// </summary>
public class Pulser : AnimationModule
{
    [Authored] internal bool _selfTarget;
    [Authored] internal List<SceneTransform> _targets = new();
    [Authored] internal float _zoomDelta;
    /// <summary>Scale lost per second.</summary>
    [Authored] internal float _zoomOutSpeed;
    [Authored] internal float _maxScale;
    [Authored] internal bool _customAxis;
    [Authored] internal Float3 _scaleAxis;

    List<SceneTransform>? _transforms;
    float _currentScale = 1f;

    /// <summary>Always within 1 .. the cap.</summary>
    public float currentScale => _currentScale;

    List<SceneTransform> transforms
    {
        get
        {
            if (_transforms != null) return _transforms;
            _transforms = new List<SceneTransform>(_targets.Count + 1);
            foreach (var t in _targets)
                if (t != null) _transforms.Add(t);
            if (_selfTarget) _transforms.Add(transform);
            return _transforms;
        }
    }

    public override void Animate() => Punch();

    public void Punch()
    {
        _currentScale = MathX.Clamp(_currentScale + _zoomDelta, 1f, _maxScale);
        Apply(_currentScale);
    }

    protected override void OnUpdate()
    {
        _currentScale = MathX.Clamp(_currentScale - _zoomOutSpeed * Time.deltaTime, 1f, _maxScale);
        Apply(_currentScale);
    }

    void Apply(float s)
    {
        Float3 scale = _customAxis ? AxisScale(s) : new Float3(s);
        foreach (var t in transforms)
            if (t.IsAlive()) t.localScale = scale;
    }

    /// <summary>Axis parts above zero scale by s; the others are 1 + a x s, so a zero part stays at one.</summary>
    Float3 AxisScale(float s)
    {
        static float Part(float a, float s) => a > 0f ? a * s : 1f + a * s;
        return new Float3(Part(_scaleAxis.X, s), Part(_scaleAxis.Y, s), Part(_scaleAxis.Z, s));
    }
}
