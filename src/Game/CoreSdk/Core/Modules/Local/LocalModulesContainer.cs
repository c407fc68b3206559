using Engine.Core;

namespace CoreSdk.Core.Local;

/// <summary>The container over one object's own tree (the player's fish, each AI fish).</summary>
[ExecutionOrder(-1000)]
public class LocalModulesContainer : MonoModulesContainer<ILocalModule, ILocalModuleUser> { }
