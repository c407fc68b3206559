using Engine.Core;

namespace Engine.Assets;

/// <summary>Deep copies of a template's subtree, built asleep: no hook runs until the caller wakes the copy.</summary>
internal static class TemplateCopier
{
    /// <summary>
    /// Copies the subtree under the parent (or to the root of the scene being built, else the active scene). The copy
    /// is asleep; <see cref="CanWake"/> tells whether the caller should wake it.
    /// </summary>
    public static SceneObject CopyAsleep(SceneObject template, SceneObject? parent, bool keepWorld, out CopyContext context)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.isDestroyed) throw new ArgumentException($"The template {template.name} is destroyed.", nameof(template));
        if (parent != null && parent.isDestroyed) throw new ArgumentException($"The parent {parent.name} is destroyed.", nameof(parent));
        var app = template.app;
        var ctx = CopyContext.Rent();
        SceneObject? root = null;
        try
        {
            using (app.HoldHooks())
            {
                root = CopyObject(app, template, parent, ctx);
                if (keepWorld) PlaceInWorld(template.transform, root.transform, parent);
                var sources = ctx.sources;
                var copies = ctx.copies;
                for (int i = 0; i < sources.Count; i++)
                    CopyPlan.For(sources[i].GetType()).copy(sources[i], copies[i], ctx);
                for (int i = 0; i < copies.Count; i++)
                    if (copies[i] is ICopyFinisher finisher) finisher.FinishCopy();
            }
        }
        catch
        {
            // nothing half-copied is left behind
            if (root != null) app.DestroyImmediate(root);
            ctx.Return();
            throw;
        }
        context = ctx;
        return root;
    }

    /// <summary>
    /// A copy wakes at once only when nothing around it holds hooks: not while a scene or a template is being built,
    /// not in a hidden template store, and not under an object that has not woken itself.
    /// </summary>
    public static bool CanWake(SceneObject copy, int holdDepthBefore)
    {
        if (holdDepthBefore > 0) return false;
        if (copy.owningScene?.isHidden ?? false) return false;
        var parent = copy.transform.parent;
        return parent == null || parent.sceneObject.born;
    }

    static SceneObject CopyObject(Application app, SceneObject source, SceneObject? parent, CopyContext ctx)
    {
        var copy = new SceneObject(app, source.name, parent);
        copy.layer = source.layer;
        if (!source.activeSelf) copy.SetActiveRaw(false);
        var from = source.transform;
        var to = copy.transform;
        to.SetLocalPositionAndRotation(from.localPosition, from.localRotation);
        to.localScale = from.localScale;
        ctx.Map(source, copy);

        var components = source.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            var made = copy.AddComponentRaw(c.GetType());
            if (c is Behaviour b) ((Behaviour)made).SetEnabledRaw(b.enabled);
            ctx.Map(c, made);
        }
        var children = from.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].sceneObject;
            if (!child.destroyed) CopyObject(app, child, copy, ctx);
        }
        return copy;
    }

    static void PlaceInWorld(SceneTransform from, SceneTransform to, SceneObject? parent)
    {
        var position = from.position;
        var rotation = from.rotation;
        var scale = from.lossyScale;
        var parentScale = parent?.transform.lossyScale ?? Float3.One;
        to.localScale = new Float3(
            parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
            parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
            parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        to.rotation = rotation;
        to.position = position;
    }
}
