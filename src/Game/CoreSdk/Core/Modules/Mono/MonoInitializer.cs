using Engine.Core;

namespace CoreSdk.Core.Local;

/// <summary>The base of the module containers; no behaviour of its own.</summary>
public abstract class MonoInitializer : Behaviour { }
