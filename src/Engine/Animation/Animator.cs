using Engine.Assets;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Named parameters that game code sets and procedural drivers (<see cref="AnimatorDriver"/>) turn into motion.
/// A parameter comes to be on its first set, with that set's type. Drivers run after the late updates; a trigger
/// no driver consumed by then is reset, so it cannot fire late.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Whether drivers may move this object itself; off keeps the model's root where the game puts it.</summary>
    [Authored] public bool applyRootMotion;
    /// <summary>Drivers get the unscaled frame time (for interface presentations that run during a pause).</summary>
    [Authored] public bool useUnscaledTime;

    struct Parameter
    {
        public AnimatorParameterType type;
        public float value;
        public bool warned;
    }

    readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    Parameter[] _parameters = new Parameter[8];
    int _parameterCount;
    readonly List<int> _setTriggers = new();
    // bones mapped by hand, as two lists so that a template copy maps its own transforms
    [Authored] readonly List<HumanBone> _mappedBones = new();
    [Authored] readonly List<SceneTransform> _mappedTransforms = new();
    readonly Dictionary<HumanBone, SceneTransform> _foundBones = new();

    protected internal override void OnEnable() => AnimatorSystem.Of(app).Add(this);
    protected internal override void OnDisable() => AnimatorSystem.Of(app).Remove(this);

    public int parameterCount => _parameterCount;

    public bool HasParameter(string name) => _index.ContainsKey(name);

    /// <summary>The type of a parameter, or null when it was never set.</summary>
    public AnimatorParameterType? GetParameterType(string name) => _index.TryGetValue(name, out int i) ? _parameters[i].type : null;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetInt(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public void SetTrigger(string name)
    {
        int i = Set(name, AnimatorParameterType.Trigger, 1f);
        if (i >= 0 && !_setTriggers.Contains(i)) _setTriggers.Add(i);
    }

    public void ResetTrigger(string name)
    {
        if (_index.TryGetValue(name, out int i) && _parameters[i].type == AnimatorParameterType.Trigger)
        {
            _parameters[i].value = 0f;
            _setTriggers.Remove(i);
        }
    }

    /// <summary>The value, or 0 when the parameter was never set or has another type.</summary>
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public int GetInt(string name) => (int)Get(name, AnimatorParameterType.Int);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    /// <summary>For drivers: true once for a set trigger, which is then reset.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!IsTriggerSet(name)) return false;
        ResetTrigger(name);
        return true;
    }

    int Set(string name, AnimatorParameterType type, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_index.TryGetValue(name, out int i))
        {
            if (_parameterCount == _parameters.Length) Array.Resize(ref _parameters, _parameters.Length * 2);
            i = _parameterCount++;
            _index[name] = i;
            _parameters[i].type = type;
        }
        ref var p = ref _parameters[i];
        if (p.type != type)
        {
            if (!p.warned)
            {
                p.warned = true;
                app.log.Warning($"Animator parameter \"{name}\" is a {p.type}, not a {type}; the set was ignored", this);
            }
            return -1;
        }
        p.value = value;
        return i;
    }

    float Get(string name, AnimatorParameterType type)
        => _index.TryGetValue(name, out int i) && _parameters[i].type == type ? _parameters[i].value : 0f;

    /// <summary>Resets the triggers no driver consumed this frame.</summary>
    internal void EndFrame()
    {
        for (int k = 0; k < _setTriggers.Count; k++) _parameters[_setTriggers[k]].value = 0f;
        _setTriggers.Clear();
    }

    /// <summary>
    /// The transform standing for a bone: the one mapped by <see cref="SetBone"/>, else the first object below this
    /// one named as the bone id ("Head", "Jaw", ...); null when there is none.
    /// </summary>
    public SceneTransform? GetBoneTransform(HumanBone bone)
    {
        int i = _mappedBones.IndexOf(bone);
        if (i >= 0)
        {
            var mapped = _mappedTransforms[i];
            if (mapped.IsAlive()) return mapped;
            _mappedBones.RemoveAt(i);
            _mappedTransforms.RemoveAt(i);
        }
        if (_foundBones.TryGetValue(bone, out var known))
        {
            if (known.IsAlive()) return known;
            _foundBones.Remove(bone);
        }
        var found = FindByName(transform, bone.ToString());
        if (found != null) _foundBones[bone] = found;
        return found;
    }

    /// <summary>Maps a bone id to a transform; null removes the mapping.</summary>
    public void SetBone(HumanBone bone, SceneTransform? target)
    {
        _foundBones.Remove(bone);
        int i = _mappedBones.IndexOf(bone);
        if (target == null)
        {
            if (i < 0) return;
            _mappedBones.RemoveAt(i);
            _mappedTransforms.RemoveAt(i);
        }
        else if (i >= 0) _mappedTransforms[i] = target;
        else
        {
            _mappedBones.Add(bone);
            _mappedTransforms.Add(target);
        }
    }

    static SceneTransform? FindByName(SceneTransform root, string name)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i);
            if (child.sceneObject.name == name) return child;
            var deeper = FindByName(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
