namespace Engine.Assets;

/// <summary>
/// Marks editor data: a field that a template copy carries over to its copies, and that a configuration file may set
/// (at any access level). Every field without it keeps the value its constructor gave it in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class AuthoredAttribute : Attribute
{
}
