/*
 * Common root of the module kinds, and the type SetModule accepts.
 */
namespace CoreSdk.Core.Local;

public interface IModule { }
