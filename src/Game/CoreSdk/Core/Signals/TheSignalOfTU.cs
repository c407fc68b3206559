/*
 * Carries two arguments; each closed pair of types is a separate signal.
 */
namespace Tarvel.Core.Signals;

public class TheSignal<T, U> : ASignal<T, U> { }
