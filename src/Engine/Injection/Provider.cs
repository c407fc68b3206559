namespace Engine.Injection;

internal enum ProviderKind
{
    /// <summary>One instance made by the container when it is built, then injected.</summary>
    Single,
    /// <summary>An existing object, bound as it is.</summary>
    Instance,
    /// <summary>A component of the container's scene, found when the container is built.</summary>
    Hierarchy,
}

/// <summary>One bound thing; a type bound to itself and its interfaces is one provider under several contracts.</summary>
internal sealed class Provider(ProviderKind kind, Type type, string? installer)
{
    public readonly ProviderKind kind = kind;
    public readonly Type type = type;
    public readonly string? installer = installer;
    public object? instance;
    public bool ready;

    public override string ToString() => installer == null ? type.Name : $"{type.Name} ({installer})";
}
