using Engine.Core;

namespace Engine.Assets;

/// <summary>How a template copy carries one authored value over, decided once from the declared type.</summary>
internal enum CopyKind
{
    /// <summary>Values, strings, assets, delegates: the same value.</summary>
    Shared,
    /// <summary>Objects, transforms and components: remapped into the copy when they lie in the copied subtree.</summary>
    SceneRef,
    List,
    Array,
    /// <summary>A [Serializable] class: made fresh by its constructor, then its authored fields copied.</summary>
    Record,
    /// <summary>Declared as object, an interface or an open base: decided by the value at copy time.</summary>
    Dynamic,
}

internal static class CopyRules
{
    public static CopyKind KindOf(Type type)
    {
        if (type.IsValueType || type == typeof(string)) return CopyKind.Shared;
        if (IsSceneRef(type)) return CopyKind.SceneRef;
        if (typeof(IAsset).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type)) return CopyKind.Shared;
        if (type.IsArray) return type.GetArrayRank() == 1 ? CopyKind.Array : throw Unsupported(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return CopyKind.List;
        if (IsRecord(type)) return type.IsSealed ? CopyKind.Record : CopyKind.Dynamic;
        if (IsUnsupportedCollection(type)) throw Unsupported(type);
        if (type.IsSealed) return CopyKind.Shared;
        return CopyKind.Dynamic;
    }

    public static bool IsSceneRef(Type type)
        => type == typeof(SceneObject) || type == typeof(SceneTransform) || typeof(Component).IsAssignableFrom(type);

    /// <summary>Game data classes marked [Serializable]; the framework's own serializable types are not records.</summary>
    public static bool IsRecord(Type type)
        => type.IsClass && !type.IsAbstract
           && type.IsDefined(typeof(SerializableAttribute), inherit: false)
           && !typeof(Delegate).IsAssignableFrom(type)
           && !typeof(IAsset).IsAssignableFrom(type)
           && !IsSceneRef(type)
           && !(type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false);

    static bool IsUnsupportedCollection(Type type)
    {
        if (!type.IsGenericType) return false;
        var def = type.GetGenericTypeDefinition();
        return def == typeof(Dictionary<,>) || def == typeof(HashSet<>) || def == typeof(Queue<>) || def == typeof(Stack<>) || def == typeof(LinkedList<>);
    }

    static InvalidOperationException Unsupported(Type type)
        => new($"A template copy cannot carry an authored {Describe(type)}; use a list or an array.");

    public static string Describe(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var name = type.Name;
        int tick = name.IndexOf('`');
        if (tick >= 0) name = name[..tick];
        return name + "<" + string.Join(", ", type.GetGenericArguments().Select(Describe)) + ">";
    }
}
