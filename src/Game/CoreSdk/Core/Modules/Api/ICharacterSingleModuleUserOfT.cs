/*
 * Joins the typed module property to the marker that character containers scan for.
 */
namespace CoreSdk.Core.Local;

public interface ICharacterSingleModuleUser<T> : IModuleUser<T>, ICharacterSingleModuleUser where T : class { }
