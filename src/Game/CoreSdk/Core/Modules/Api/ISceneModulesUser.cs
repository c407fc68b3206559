/*
 * Receives the whole scene container, naming SceneModulesContainer as the type to supply.
 */
namespace CoreSdk.Core.Local;

public interface ISceneModulesUser : IModulesUser<ISceneModule>
{
    Type IModulesUser.GetContainerType() => typeof(SceneModulesContainer);
}
