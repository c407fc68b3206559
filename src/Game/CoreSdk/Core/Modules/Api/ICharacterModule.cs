/*
 * Marks a component that CharacterModuleContainer registers under its concrete type.
 */
namespace CoreSdk.Core.Local;

public interface ICharacterModule : IModule { }
