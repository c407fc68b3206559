/*
 * Lets SceneModulesContainer's scan pick out users of one scene module.
 */
namespace CoreSdk.Core.Local;

public interface ISceneSingleModuleUser : IModuleUser { }
