/*
 * Runs the inherited scan for character modules over its own object's tree.
 */
using Engine.Core;

namespace CoreSdk.Core.Local;

[ExecutionOrder(-1000)]
public class CharacterModuleContainer : MonoModulesContainer<ICharacterModule, ICharacterSingleModuleUser> { }
