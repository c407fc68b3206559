using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace Tarvel.Core.Animations;

/// <summary>
/// A bounce that stacks: each one adds a step of scale up to a cap and passes the bounce on to its linked bouncers;
/// the scale then eases back to the start scale on scaled time.
/// </summary>
public class Bouncer : Behaviour
{
    [Authored] internal SceneTransform? _targetTransform;
    [Authored] internal RectTransform? _rectTransform;
    /// <summary>Bounce the rectangle's object rather than the target transform.</summary>
    [Authored] internal bool _rect;
    [Authored] internal float _iterationScale;
    [Authored] internal float _maxScale;
    [Authored] internal float _zoomOutSpeed;
    [Authored] internal List<Bouncer> _linkedBouncer = new();
    [Authored] internal Float3 _startScale = Float3.One;

    float _additionalScale;
    bool _bouncing;

    public float additionalScale => _additionalScale;

    SceneTransform? target => _rect ? (_rectTransform.IsAlive() ? _rectTransform!.transform : null) : _targetTransform;

    public void Bounce()
    {
        // a chain of links that leads back here bounces each bouncer once instead of recursing for ever
        if (_bouncing) return;
        _bouncing = true;
        try
        {
            _additionalScale = MathX.Clamp(_additionalScale + _iterationScale, 0f, _maxScale);
            var t = target;
            if (t.IsAlive()) t!.localScale = _startScale + Float3.One * _additionalScale;
            foreach (var linked in _linkedBouncer)
                if (linked.IsAlive()) linked.Bounce();
        }
        finally { _bouncing = false; }
    }

    protected override void OnUpdate()
    {
        var t = target;
        if (!t.IsAlive()) return;
        var scale = t!.localScale;
        if (!(scale.X > _startScale.X && scale.Y > _startScale.Y)) return;
        float step = Time.deltaTime * _zoomOutSpeed;
        t.localScale = VectorX.Lerp(scale, _startScale, MathX.Clamp01(step));
        _additionalScale = MathX.Clamp(_additionalScale - step * _iterationScale, 0f, _maxScale);
    }
}
