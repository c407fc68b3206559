using Engine.Assets;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Procedural motion that reads an animator's parameters each frame, after the late updates. It drives the
/// animator set in <see cref="animator"/>, or else the nearest one on its object or above.
/// </summary>
public abstract class AnimatorDriver : Behaviour
{
    [Authored] public Animator? animator;
    Animator? _found;

    /// <summary>The animator this driver reads, or null when there is none.</summary>
    public Animator? target
    {
        get
        {
            if (animator.IsAlive()) return animator;
            if (!_found.IsAlive()) _found = GetComponentInParent<Animator>(includeInactive: true);
            return _found;
        }
    }

    protected internal override void OnEnable() => AnimatorSystem.Of(app).Add(this);
    protected internal override void OnDisable() => AnimatorSystem.Of(app).Remove(this);

    /// <summary>One frame of motion; deltaTime is on the animator's clock.</summary>
    protected internal abstract void Drive(Animator animator, float deltaTime);
}
