/*
 * Adds the typed module property to the marker that local containers look for.
 */
namespace CoreSdk.Core.Local;

public interface ILocalModuleUser<T> : IModuleUser<T>, ILocalModuleUser where T : class { }
