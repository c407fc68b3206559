using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Pool;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>
/// A vertical slot-machine reel: slots stacked <see cref="_yOffset"/> apart that run through the window at height 0
/// and wrap round to the top. A rotation runs fast for its duration, then eases out over the slow-down, and ends with
/// the target card in the window.
/// </summary>
public class RollView2D<TPoint, TConfig> : Behaviour where TPoint : RollPointView<TConfig>, IPoolItem<TPoint> where TConfig : class
{
    [Inject(optional: true)] internal Container? _container;
    [Authored] internal MonoPool<TPoint> _slotPointsPool = new();
    [Authored] internal int _pointsCount = 5;
    [Authored] internal float _yOffset = 100f;
    [Authored] internal float _rotationSpeed = 18f;
    [Authored] internal float _rotationSpeedSlowDown = 9f;
    [Authored] internal int _direction = -1;
    List<TPoint>? _slotPoints;
    int _currentIndex;
    Sequence _rotationSequence;
    TConfig? _targetToRotateToConfig;
    Sprite? _targetSprite;

    public virtual bool isIndependentUpdate => false;

    public int currentIndex => _currentIndex;
    public bool isRotating => _rotationSequence.IsActive();

    /// <summary>Made from the pool on first use, numbered and stacked upwards from the window.</summary>
    public IReadOnlyList<TPoint> slotPoints
    {
        get
        {
            if (_slotPoints != null) return _slotPoints;
            _slotPoints = new List<TPoint>(_pointsCount);
            if (!_slotPointsPool.initialized)
            {
                if (_container != null) _slotPointsPool.Initialize(_container);
                else _slotPointsPool.Initialize();
            }
            for (int i = 0; i < _pointsCount; i++)
            {
                var slot = _slotPointsPool.Get();
                slot.SetIndex(i);
                slot.transform.localPosition = new Float3(0f, _yOffset * i, 0f);
                _slotPoints.Add(slot);
            }
            return _slotPoints;
        }
    }

    public void SetTargetToRotateTo(TConfig? config, Sprite? sprite)
    {
        _targetToRotateToConfig = config;
        _targetSprite = sprite;
    }

    /// <summary>The fast part moves ⌊speed × duration⌋ slots, the slow part ⌊slow speed × slow-down⌋.</summary>
    public (int fast, int slow) StepsFor(float duration, float slowDownDuration)
        => ((int)(_rotationSpeed * duration), (int)(_rotationSpeedSlowDown * slowDownDuration));

    public void Rotate(float duration, float slowDownDuration, Action? onEnd)
    {
        var points = slotPoints;
        if (points.Count == 0)
        {
            onEnd?.Invoke();
            return;
        }
        var (a, b) = StepsFor(duration, slowDownDuration);
        _currentIndex = (_currentIndex + a + b) % points.Count;
        if (_targetToRotateToConfig != null) points[_currentIndex].SetConfig(_targetToRotateToConfig, _targetSprite);

        _rotationSequence.Kill();
        var tweens = TweenSystem.Of(app);
        var sequence = tweens.Sequence().Link(sceneObject).Unscaled(isIndependentUpdate);
        foreach (var slot in points)
        {
            var s = slot;
            s.SetMotionBlur(1f);
            float start = s.transform.localPosition.Y;
            float fastEnd = Wrap(start + _direction * _yOffset * a);
            sequence.Insert(0f, Move(s, start, a, duration).Ease(Ease.Linear));
            var slow = Move(s, fastEnd, b, slowDownDuration).Ease(Ease.OutQuad);
            sequence.Insert(duration, slow);
            sequence.Insert(duration, tweens.Float(1f, 0f, slowDownDuration, s.SetMotionBlur));
        }
        sequence.AppendInterval(0f).Completed(() =>
        {
            _targetToRotateToConfig = null;
            _targetSprite = null;
            onEnd?.Invoke();
        });
        _rotationSequence = sequence;
    }

    /// <summary>Moves a slot down through the window by count spacings, wrapping to the top past one spacing below it.</summary>
    Tween Move(TPoint slot, float from, int count, float duration)
    {
        float distance = _yOffset * count;
        var t = slot.transform;
        return TweenSystem.Of(app).Float(0f, distance, duration, d =>
        {
            var p = t.localPosition;
            t.localPosition = new Float3(p.X, Wrap(from + _direction * d), p.Z);
        });
    }

    /// <summary>Heights run from one spacing below the window (exclusive) to the top slot's height.</summary>
    float Wrap(float height)
    {
        float span = _yOffset * Math.Max(1, _pointsCount);
        if (span <= 0f) return height;
        float low = -_yOffset;
        float h = (height - low) % span;
        if (h <= 0f) h += span;
        // within a hair of a whole spacing counts as that spacing, so slots settle on exact heights
        float steps = h / _yOffset;
        if (MathF.Abs(steps - MathF.Round(steps)) < 1e-3f) h = MathF.Round(steps) * _yOffset;
        if (h <= 0f) h += span;
        return low + h;
    }

    /// <summary>Stops at once: slots back to full size and restacked with index 0 in the window.</summary>
    public void KillRotation()
    {
        _rotationSequence.Kill();
        _currentIndex = 0;
        var points = slotPoints;
        int n = points.Count;
        for (int i = 0; i < n; i++)
        {
            var slot = points[i];
            slot.transform.localScale = Float3.One;
            slot.SetMotionBlur(0f);
            int k = ((i - _currentIndex) % n + n) % n;
            slot.transform.localPosition = new Float3(0f, _yOffset * k, 0f);
        }
    }
}
