/*
 * Carries one Float2, copied to each handler as a value.
 */
namespace Tarvel.Core.Signals;

public class TheSignalVector2 : ASignal<Float2> { }
