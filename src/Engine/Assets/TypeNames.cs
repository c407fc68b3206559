using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Assets;

/// <summary>Finds the concrete type a "$type" names: its short name (or full name) among the types deriving from a base.</summary>
internal static class TypeNames
{
    static readonly ConcurrentDictionary<(Type, string), Type> Found = new();

    /// <summary>The type, or null with the reason (none or several match).</summary>
    public static Type? Find(Type baseType, string name, out string? problem)
    {
        problem = null;
        if (Found.TryGetValue((baseType, name), out var hit)) return hit;
        var matches = new List<Type>();
        foreach (var assembly in Candidates(baseType))
        {
            foreach (var t in Types(assembly))
            {
                if (t.IsAbstract || t.IsInterface || t.ContainsGenericParameters) continue;
                if (t.Name != name && t.FullName != name) continue;
                if (baseType.IsAssignableFrom(t)) matches.Add(t);
            }
        }
        if (matches.Count == 1)
        {
            Found[(baseType, name)] = matches[0];
            return matches[0];
        }
        problem = matches.Count == 0
            ? $"no concrete type named '{name}' derives from {CopyRules.Describe(baseType)}"
            : $"'{name}' could be {string.Join(" or ", matches.Select(m => m.FullName))}; give the full name";
        return null;
    }

    /// <summary>The base's own assembly and every loaded assembly that references it.</summary>
    static IEnumerable<Assembly> Candidates(Type baseType)
    {
        var home = baseType.Assembly;
        var homeName = home.GetName().Name;
        bool any = baseType == typeof(object);
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (a.IsDynamic) continue;
            if (ReferenceEquals(a, home) || any) { yield return a; continue; }
            foreach (var r in a.GetReferencedAssemblies())
                if (r.Name == homeName) { yield return a; break; }
        }
    }

    static Type[] Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }
}
