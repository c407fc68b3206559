/*
 * Carries one Float4, under its own type in a hub.
 */
namespace Tarvel.Core.Signals;

public class TheSignalVector4 : ASignal<Float4> { }
