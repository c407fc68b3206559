/*
 * Receives the whole local container; the inherited SetContainer does the cast.
 */
namespace CoreSdk.Core.Local;

public interface ILocalContainerUser : IModulesUser<ILocalModule>
{
    Type IModulesUser.GetContainerType() => typeof(LocalModulesContainer);
}
