using Engine.Core;
using Tarvel.Core.Animations;

namespace Game.Content.Prefabs;

/// <summary>The animator parameters a fish's parts drive through its linker.</summary>
static class AnimationAppliers
{
    /// <summary>Fires the trigger <paramref name="parameter"/> each time it is applied.</summary>
    public static AnimationApplier Trigger(SceneObject on, string parameter, AnimatorLinker linker)
    {
        var applier = on.AddComponent<AnimationApplier>();
        applier._animation = parameter;
        applier._trigger = true;
        applier._linker = linker;
        return applier;
    }

    /// <summary>Sets the float <paramref name="parameter"/> to the value applied.</summary>
    public static AnimationApplier Float(SceneObject on, string parameter, AnimatorLinker linker)
    {
        var applier = on.AddComponent<AnimationApplier>();
        applier._animation = parameter;
        applier._trigger = false;
        applier._float = true;
        applier._linker = linker;
        return applier;
    }
}
