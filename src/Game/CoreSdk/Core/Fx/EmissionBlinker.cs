using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Tarvel.Core.Fx;

/// <summary>
/// Flashes the emission of every material of a model at once (a hit, a level-up). Renderers and their blink models
/// are collected on first use and kept; <see cref="ResetModels"/> restores the colours and reads them again next time.
/// </summary>
public class EmissionBlinker : Behaviour
{
    [Authored] internal float _blinkDuration = 0.1f;
    [Authored] internal Color _targetColor = Color.white;
    [Authored] internal SceneTransform? _renderersParent;
    List<MeshRenderer>? _attachedRenderersCached;
    List<ColorBlinkModel>? _emissionModels;

    /// <summary>The enabled renderers at or below the renderers' parent, inactive objects included; none without a parent.</summary>
    public IReadOnlyList<MeshRenderer> renderers
    {
        get
        {
            if (_attachedRenderersCached != null) return _attachedRenderersCached;
            _attachedRenderersCached = new List<MeshRenderer>();
            if (_renderersParent.IsAlive())
            {
                foreach (var r in _renderersParent!.sceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                    if (r.enabled && r.materialCount > 0) _attachedRenderersCached.Add(r);
            }
            return _attachedRenderersCached;
        }
    }

    /// <summary>One model per material of every renderer, in order, on the renderer's own copies of its materials.</summary>
    public List<ColorBlinkModel> models
    {
        get
        {
            if (_emissionModels != null) return _emissionModels;
            _emissionModels = new List<ColorBlinkModel>();
            foreach (var r in renderers)
            {
                if (!r.IsAlive()) continue;
                // own copies, so that one fish flashes and not every fish of its kind
                foreach (var material in r.materials)
                    _emissionModels.Add(new EmissionModel(material, _targetColor).SetDuration(_blinkDuration));
            }
            return _emissionModels;
        }
    }

    public void ApplyBlink()
    {
        var list = models;
        for (int i = 0; i < list.Count; i++) list[i].ApplyBlink();
    }

    /// <summary>Stops every blink and restores the colours the models were made with, then forgets the models.</summary>
    public void ResetModels()
    {
        if (_emissionModels == null) return;
        foreach (var model in _emissionModels) model.Reset();
        _emissionModels = null;
    }
}
