/*
 * Carries one Float3, under its own type in a hub.
 */
namespace Tarvel.Core.Signals;

public class TheSignalVector3 : ASignal<Float3> { }
