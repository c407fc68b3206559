/*
 * Carries one uint; an int dispatch relayed by hash does not reach it.
 */
namespace Tarvel.Core.Signals;

public class TheSignalUint : ASignal<uint> { }
