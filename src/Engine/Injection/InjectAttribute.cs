namespace Engine.Injection;

/// <summary>
/// Marks what a container fills: fields and properties at any access level, base-class private ones included, and
/// injection methods (any name, no parameters), which run once per object after all its members are filled, base
/// class first. An optional member may stay null without an error.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method, Inherited = true, AllowMultiple = false)]
public sealed class InjectAttribute(bool optional = false) : Attribute
{
    public bool optional { get; } = optional;
}
