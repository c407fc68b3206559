using Engine.Animation;
using Engine.Assets;
using Engine.Core;

namespace Tarvel.Core.Animations;

/// <summary>Finds the animator a character's appliers drive: set by hand, or the first active one below a root.</summary>
public class AnimatorLinker : Behaviour
{
    [Authored] internal bool _assignManualy;
    [Authored] internal bool _getFromChild;
    [Authored] internal SceneTransform? _parent;
    [Authored] internal Animator? _animator;
    Animator? _animatorCash;

    /// <summary>
    /// Looked up once and kept: the editor's animator, or the first animator on an active object at or below
    /// <c>_parent</c> (when getting it from a child) or this object. Null when there is none.
    /// </summary>
    public Animator? animator
    {
        get
        {
            if (_animatorCash.IsAlive()) return _animatorCash;
            if (_assignManualy) return _animatorCash = _animator;
            // a missing root falls back to this object instead of failing
            var root = _getFromChild && _parent.IsAlive() ? _parent!.sceneObject : sceneObject;
            return _animatorCash = root.GetComponentInChildren<Animator>();
        }
    }
}
