/*
 * Lets CharacterModuleContainer's scan pick out users of one character module.
 */
namespace CoreSdk.Core.Local;

public interface ICharacterSingleModuleUser : IModuleUser { }
