using Engine.Core;

namespace Tarvel.Core.Utilities;

/// <summary>A component that yields a value, so that an editor-set reference can stand for any source of it.</summary>
public abstract class ValueProvider : Behaviour
{
    /// <summary>The value as a plain object (numbers boxed).</summary>
    public abstract object? valueRaw { get; }
}
