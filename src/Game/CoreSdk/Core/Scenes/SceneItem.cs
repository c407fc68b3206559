using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Routines;

namespace Tarvel.Core.Scenes;

/// <summary>
/// Fixes the frame rate at 60 and trades render scale for frame rate: every 100 samples (one each 0.1 s) the
/// average decides a step down at 30 fps or less, or a step up at 55 or more.
/// </summary>
public class SceneItem : Behaviour
{
    [Authored] internal int _iterationsToActualize = 100;
    [Authored] internal float _minFps = 30f;
    [Authored] internal float _maxFps = 55f;
    [Authored] internal float _minRenderScale = 0.65f;
    [Authored] internal float _renderScaleStep = 0.05f;
    [Authored] internal float _startRenderScale = 0.85f;
    internal float _currentFps;
    internal float _avarageFps;
    internal float _currentRenderScale;
    internal int _interactions;

    protected override void OnCreate() => app.info.targetFrameRate = 60;

    protected override void OnStart() => StartRoutine(Adapt());

    IEnumerator Adapt()
    {
        var info = app.info;
        info.renderScale = _startRenderScale;
        _currentRenderScale = info.renderScale;
        yield return new WaitForSeconds(5f);
        var sample = new WaitForSeconds(0.1f);
        while (true)
        {
            _interactions = 0;
            float sum = 0f;
            while (_interactions < _iterationsToActualize)
            {
                yield return sample;
                _interactions++;
                float dt = Time.unscaledDeltaTime;
                _currentFps = dt > 0f ? 1f / dt : 0f;
                sum += _currentFps;
            }
            _avarageFps = sum / _interactions;
            if (_avarageFps <= _minFps) _currentRenderScale = MathF.Max(_minRenderScale, info.renderScale - _renderScaleStep);
            else if (_avarageFps >= _maxFps) _currentRenderScale = MathF.Min(1f, info.renderScale + _renderScaleStep);
            info.renderScale = _currentRenderScale;
        }
    }
}
