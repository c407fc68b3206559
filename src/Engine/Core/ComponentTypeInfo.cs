/*
 * Finds out by reflection which hooks a component type overrides and what its execution order is,
 * and keeps one result per type. The Component constructor calls Of, so later instances of a type
 * reuse the cached answer, and Lifecycle registers a component only in the hook lists whose bits
 * are set here.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>What the engine needs to know of a component type, read once by reflection.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public readonly int executionOrder;
    public readonly HookKind hooks;

    ComponentTypeInfo(Type type)
    {
        executionOrder = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.order ?? 0;
        if (Overrides(type, nameof(Component.OnUpdate))) hooks |= HookKind.Update;
        if (Overrides(type, nameof(Component.OnLateUpdate))) hooks |= HookKind.LateUpdate;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) hooks |= HookKind.PhysicsStep;
        if (Overrides(type, nameof(Component.OnAppPause))) hooks |= HookKind.AppPause;
        if (Overrides(type, nameof(Component.OnAppFocus))) hooks |= HookKind.AppFocus;
        if (Overrides(type, nameof(Component.OnAppQuit))) hooks |= HookKind.AppQuit;
    }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    static bool Overrides(Type type, string method)
    {
        for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            // DeclaredOnly examines one level of the hierarchy at a time. GetBaseDefinition leads
            // back to Component for a real override, while a method that hides the hook with "new"
            // is its own base definition and does not count.
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component))
                return true;
        }
        return false;
    }
}
