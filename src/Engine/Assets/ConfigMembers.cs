using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Assets;

/// <summary>
/// What a configuration file may set on a type: its public instance fields (less those marked [NonSerialized]) and
/// its [Authored] fields at any access level, base classes included, each under its own name.
/// </summary>
internal sealed class ConfigMembers
{
    static readonly ConcurrentDictionary<Type, ConfigMembers> Cache = new();

    public readonly Type type;
    public readonly Dictionary<string, FieldInfo> fields = new(StringComparer.Ordinal);
    readonly bool _canCreate;

    ConfigMembers(Type type)
    {
        this.type = type;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(flags))
            {
                if (f.Name.Contains('<')) continue;
                bool authored = f.IsDefined(typeof(AuthoredAttribute), inherit: false);
                bool open = f.IsPublic && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false);
                if (!authored && !open) continue;
                // a derived field hides a base field of the same name
                fields.TryAdd(f.Name, f);
            }
        }
        _canCreate = type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;
    }

    public static ConfigMembers For(Type type) => Cache.GetOrAdd(type, static t => new ConfigMembers(t));

    public bool canCreate => _canCreate;

    public object Create() => Activator.CreateInstance(type, nonPublic: true)!;
}
