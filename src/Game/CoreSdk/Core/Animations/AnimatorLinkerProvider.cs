using Engine.Core;

namespace Tarvel.Core.Animations;

/// <summary>A component that hands out an animator linker it knows.</summary>
public abstract class AnimatorLinkerProvider : Behaviour
{
    public abstract AnimatorLinker? linker { get; }
}
