/*
 * Joins the typed module property to the marker that the scene container scans for.
 */
namespace CoreSdk.Core.Local;

public interface ISceneSingleModuleUser<T> : IModuleUser<T>, ISceneSingleModuleUser where T : class { }
