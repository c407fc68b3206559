/*
 * Carries one argument; each closed type is a separate signal in a hub.
 */
namespace Tarvel.Core.Signals;

public class TheSignal<T> : ASignal<T> { }
