using Engine.Core;

namespace Tarvel.Core.Animations;

/// <summary>An effect that plays once more each time it is asked to.</summary>
public abstract class AnimationModule : Behaviour
{
    public abstract void Animate();
}
