using Engine.Assets;
using Engine.Core;

namespace Engine.Injection;

public sealed partial class Container
{
    /// <summary>
    /// Copies the template under the parent with every hook held, injects every component of the copy (inactive ones
    /// included), and then, when the copy is active, runs its creation hooks and then its enable hooks.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null, bool keepWorld = false)
    {
        int depth = app.lifecycle.holdDepth;
        var copy = TemplateCopier.CopyAsleep(template, parent, keepWorld, out var ctx);
        ctx.Return();
        InjectTree(copy);
        if (TemplateCopier.CanWake(copy, depth)) app.Wake(copy);
        return copy;
    }

    /// <summary>As <see cref="Instantiate(SceneObject, SceneObject?, bool)"/>; returns the copy's matching component.</summary>
    public T Instantiate<T>(T template, SceneObject? parent = null, bool keepWorld = false) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.destroyed) throw new ArgumentException($"The template {template.GetType().Name} is destroyed.", nameof(template));
        int depth = app.lifecycle.holdDepth;
        var copy = TemplateCopier.CopyAsleep(template.sceneObject, parent, keepWorld, out var ctx);
        var result = (T)ctx.Remap(template)!;
        ctx.Return();
        InjectTree(copy);
        if (TemplateCopier.CanWake(copy, depth)) app.Wake(copy);
        return result;
    }
}
