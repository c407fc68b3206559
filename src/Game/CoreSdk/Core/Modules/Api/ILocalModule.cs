/*
 * Marks the components that LocalModulesContainer registers; its scan registers no others.
 */
namespace CoreSdk.Core.Local;

public interface ILocalModule : IModule { }
