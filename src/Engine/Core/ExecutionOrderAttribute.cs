namespace Engine.Core;

/// <summary>
/// Orders every hook of a component type against other types: lower runs first, equal orders keep scene order.
/// Module containers sit at -1000 (local and character) and -900 (scene); everything else defaults to 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int order { get; } = order;
}
