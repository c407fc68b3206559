/*
 * Untyped form of a container, which SetContainer casts to its typed one.
 */
namespace CoreSdk.Core.Local;

public interface IModuleContainer { }
