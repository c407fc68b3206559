using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace GameCore.Scripts.Menu.ShaderEffects;

/// <summary>
/// Lets a group of interface elements show one light effect: every <see cref="ShaderEffectUser"/> below the users'
/// parent gets a replica, and the replicas mirror the effect in use (the template while enabled).
/// </summary>
public class ShaderEffectPlayer : Behaviour
{
    [Authored] internal UiEffect? _effect;
    [Authored] internal SceneTransform? _effectUsersParent;
    internal readonly List<UiEffectReplica> _replicas = new();

    public IReadOnlyList<UiEffectReplica> replicas => _replicas;

    protected override void OnCreate()
    {
        var parent = _effectUsersParent ?? transform;
        foreach (var user in parent.sceneObject.GetComponentsInChildren<ShaderEffectUser>(includeInactive: true))
        {
            var replica = user.GetComponent<UiEffectReplica>() ?? user.sceneObject.AddComponent<UiEffectReplica>();
            replica.enabled = false;
            _replicas.Add(replica);
        }
        UiEffect.WarmUpShaderVariants();
    }

    protected override void OnEnable() => UseEffect(_effect);

    /// <summary>Every user element shows this effect from now on.</summary>
    public void UseEffect(UiEffect? effect)
    {
        foreach (var replica in _replicas)
            if (replica.IsAlive()) replica.Mirror(effect);
    }

    public void PlayerEffect(UiEffect? effect, ShaderEffectTweener? tweener)
    {
        UseEffect(effect);
        if (tweener.IsAlive()) tweener!.Play();
    }
}
