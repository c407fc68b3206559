using Engine.Animation;
using Engine.Assets;
using Engine.Core;

namespace Tarvel.Core.Animations;

/// <summary>
/// Pins this object to a bone of a character's animator: every frame, once the animators have posed their models,
/// it takes the bone's world position and rotation.
/// </summary>
public class BoneLinker : Behaviour
{
    [Authored] internal AnimatorLinker? _animatorLinker;
    [Authored] internal HumanBone _boneToLink;
    /// <summary>Set with <see cref="_targetBoneCashed"/> in the editor: the bone is then used as it stands.</summary>
    [Authored] internal bool _initialized;
    [Authored] internal SceneTransform? _targetBoneCashed;

    /// <summary>Whether the object turns with the bone as well.</summary>
    protected virtual bool followRotation => true;

    /// <summary>The bone followed, looked up again on every use unless it was set in the editor; null when there is none.</summary>
    public SceneTransform? targetBone
    {
        get
        {
            if (_initialized) return _targetBoneCashed;
            _targetBoneCashed = _animatorLinker?.animator?.GetBoneTransform(_boneToLink);
            return _targetBoneCashed;
        }
    }

    protected override void OnEnable() => BoneLinkerSystem.Of(app).Add(this);
    protected override void OnDisable() => BoneLinkerSystem.Of(app).Remove(this);

    internal void Follow()
    {
        var bone = targetBone;
        if (!bone.IsAlive()) return;
        if (followRotation) transform.SetPositionAndRotation(bone!.position, bone.rotation);
        else transform.position = bone!.position;
    }
}
