using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace Tarvel.Core.Animations;

/// <summary>
/// Slides an interface element in from a start anchored position each time it is enabled, and puts it back at the
/// start when disabled. The destination is fixed when the component is created: where the element was laid out,
/// or the editor's end position.
/// </summary>
public class RectTransformMoveAnimation : Behaviour
{
    [Authored] internal Float2 _startAnchoredPosition;
    [Authored] internal bool _endPositionAtStart = true;
    [Authored] internal Float2 _endAnchoredPosition;
    [Authored] internal float _durarion;
    /// <summary>The tweens' own default ease unless the designer picks one.</summary>
    [Authored] internal Ease _ease = Ease.OutQuad;

    Float2 _destination;
    RectTransform? _rect;
    Tween _tween;

    public Float2 destination => _destination;

    RectTransform? rect => _rect.IsAlive() ? _rect : _rect = GetComponent<RectTransform>();

    protected override void OnCreate()
    {
        var r = rect;
        _destination = _endPositionAtStart && r != null ? r.anchoredPosition : _endAnchoredPosition;
    }

    protected override void OnEnable()
    {
        var r = rect;
        if (r == null) return;
        _tween.Kill();
        r.anchoredPosition = _startAnchoredPosition;
        _tween = r.AnchoredMoveTween(_destination, _durarion).Ease(_ease).Unscaled(false).Link(sceneObject);
    }

    protected override void OnDisable()
    {
        _tween.Kill();
        var r = rect;
        if (r != null) r.anchoredPosition = _startAnchoredPosition;
    }
}
