/*
 * Carries one float; a hub relays it only to float signals.
 */
namespace Tarvel.Core.Signals;

public class TheSignalFloat : ASignal<float> { }
