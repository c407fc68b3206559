using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Animations.Configs;

namespace Tarvel.Core.Animations;

/// <summary>
/// The scene's punch combiner: punches on one target stack, each weighted more than the one before it, so that a
/// quick run of hits keeps growing without ever jumping. While a target has live punches its local scale is written
/// every frame, after the tweens advanced, as one plus the weighted sum of their deltas (whatever it was before);
/// once its last punch ends the scale is left as last written.
/// </summary>
public class TransformPuncher : Behaviour, ISceneModule
{
    [Authored] internal float _decayFactor = 0.5f;
    [Authored] internal float _stepMultiplier = 1.25f;

    readonly Dictionary<SceneTransform, List<PunchModel>> _modelsByTarget = new();
    readonly Stack<List<PunchModel>> _freeLists = new();
    readonly Action<PunchModel> _remove;

    public TransformPuncher() => _remove = Remove;

    /// <summary>Targets with at least one live punch.</summary>
    public int targetCount => _modelsByTarget.Count;

    public PunchModel Punch(SceneTransform target, PunchConfig punchConfig)
    {
        var model = new PunchModel(target, punchConfig);
        model.onComplete.Once(_remove);
        if (!_modelsByTarget.TryGetValue(target, out var list))
        {
            list = _freeLists.Count > 0 ? _freeLists.Pop() : new List<PunchModel>(4);
            _modelsByTarget[target] = list;
        }
        list.Add(model);
        return model;
    }

    /// <summary>Stops writing this punch; nothing happens for a model that is not held.</summary>
    public void Remove(PunchModel model)
    {
        if (model == null || !_modelsByTarget.TryGetValue(model.target, out var list)) return;
        if (!list.Remove(model) || list.Count > 0) return;
        _modelsByTarget.Remove(model.target);
        _freeLists.Push(list);
    }

    protected override void OnLateUpdate()
    {
        if (_modelsByTarget.Count == 0) return;
        foreach (var (target, models) in _modelsByTarget)
        {
            // a destroyed target is skipped; its punches still run out and are removed
            if (!target.IsAlive()) continue;
            float weight = _decayFactor;
            Float3 sum = Float3.Zero;
            for (int i = 0; i < models.Count; i++)
            {
                sum += models[i].delta * weight;
                weight *= _stepMultiplier;
            }
            target.localScale = Float3.One + sum;
        }
    }
}
