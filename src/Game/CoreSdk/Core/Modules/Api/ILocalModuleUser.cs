/*
 * Lets LocalModulesContainer's scan pick out users of one local module.
 */
namespace CoreSdk.Core.Local;

public interface ILocalModuleUser : IModuleUser { }
