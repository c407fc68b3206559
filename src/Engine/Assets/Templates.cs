using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// Template copies. A copy carries names, layers, active and enabled flags, local poses, the components in order and
/// each component's [Authored] fields: values and strings by value, assets shared, references into the copied subtree
/// remapped to the copies, references outside kept, lists and arrays element by element, [Serializable] records made
/// fresh and copied field by field. Every other field keeps its constructor value.
/// </summary>
public static class Templates
{
    /// <summary>
    /// Copies the template's subtree under the parent (null: the active scene's root). An active copy then runs its
    /// creation hooks, then its enable hooks, inside the call; its first-frame hooks come at the next start flush.
    /// With keepWorld the copy keeps the template's world pose, else its local pose.
    /// </summary>
    public static SceneObject Instantiate(this Application app, SceneObject template, SceneObject? parent = null, bool keepWorld = false)
    {
        int depth = app.lifecycle.holdDepth;
        var copy = TemplateCopier.CopyAsleep(template, parent, keepWorld, out var ctx);
        ctx.Return();
        if (TemplateCopier.CanWake(copy, depth)) app.Wake(copy);
        return copy;
    }

    /// <summary>Copies the template component's object and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(this Application app, T template, SceneObject? parent = null, bool keepWorld = false) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.destroyed) throw new ArgumentException($"The template {template.GetType().Name} is destroyed.", nameof(template));
        int depth = app.lifecycle.holdDepth;
        var copy = TemplateCopier.CopyAsleep(template.sceneObject, parent, keepWorld, out var ctx);
        var result = (T)ctx.Remap(template)!;
        ctx.Return();
        if (TemplateCopier.CanWake(copy, depth)) app.Wake(copy);
        return result;
    }
}
