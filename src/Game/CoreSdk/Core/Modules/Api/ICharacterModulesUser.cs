/*
 * Receives the whole character container, naming CharacterModuleContainer as the type to supply.
 */
namespace CoreSdk.Core.Local;

public interface ICharacterModulesUser : IModulesUser<ICharacterModule>
{
    Type IModulesUser.GetContainerType() => typeof(CharacterModuleContainer);
}
