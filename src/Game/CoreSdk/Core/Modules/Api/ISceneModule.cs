/*
 * Marks components that SceneModulesContainer registers while scanning the scene's roots.
 */
namespace CoreSdk.Core.Local;

public interface ISceneModule : IModule { }
