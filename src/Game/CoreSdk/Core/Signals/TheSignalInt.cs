/*
 * Carries one int; a hub relays it only to int signals.
 */
namespace Tarvel.Core.Signals;

public class TheSignalInt : ASignal<int> { }
