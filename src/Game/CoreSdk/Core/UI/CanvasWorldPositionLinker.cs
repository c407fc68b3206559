using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Tarvel.Core.UI;

/// <summary>
/// Pins a canvas element to a world point, or to a followed object plus an offset: after each frame's updates its
/// anchors glide towards the point's place on the main camera's view, a share of clamp(10 x frame time, 0, 1) of
/// the way each frame. Stopping puts back the anchors it had when following began.
/// </summary>
public class CanvasWorldPositionLinker : Behaviour
{
    public const float Sharpness = 10f;

    Camera? _cam;
    RectTransform? _rectTransformCashed;
    bool _magnet;
    Float3 _worldPosition;
    Float2 _startAnchorMin;
    Float2 _startAnchorMax;
    bool _haveTarget;
    SceneTransform? _target;
    Float3 _delta;

    public RectTransform rectTransform => _rectTransformCashed.IsAlive() ? _rectTransformCashed! : _rectTransformCashed = RectTransform.Of(sceneObject);

    public bool isMagnet => _magnet;

    /// <summary>The fixed point; while an object is followed, its last place plus the offset.</summary>
    public Float3 worldPosition => _worldPosition;

    public void Magnet(Float3 targetWorldPosition)
    {
        var rt = rectTransform;
        _startAnchorMin = rt.anchorMin;
        _startAnchorMax = rt.anchorMax;
        _worldPosition = targetWorldPosition;
        _haveTarget = false;
        _target = null;
        _magnet = true;
    }

    public void Magnet(SceneTransform magnetTarget, Float3 delta)
    {
        Magnet(magnetTarget.position);
        _target = magnetTarget;
        _delta = delta;
        _haveTarget = true;
    }

    public void DisableMagnet()
    {
        if (!_magnet) return;
        _magnet = false;
        var rt = rectTransform;
        rt.anchorMin = _startAnchorMin;
        rt.anchorMax = _startAnchorMax;
    }

    protected override void OnLateUpdate()
    {
        if (!_magnet) return;
        if (_haveTarget)
        {
            // a followed object that is gone leaves the element where the object was last seen
            if (_target.IsAlive()) _worldPosition = _target!.position + _delta;
            else _haveTarget = false;
        }
        if (!_cam.IsAlive()) _cam = RenderWorld.Of(app).mainCamera;
        if (_cam == null) return;
        Float3 viewport = _cam.WorldToViewportPoint(_worldPosition);
        var goal = new Float2(viewport.X, viewport.Y);
        float share = Math.Clamp(Sharpness * Time.deltaTime, 0f, 1f);
        var rt = rectTransform;
        rt.anchorMin = Float2.Lerp(rt.anchorMin, goal, share);
        rt.anchorMax = Float2.Lerp(rt.anchorMax, goal, share);
    }

    protected override void OnDisable() => DisableMagnet();
}
