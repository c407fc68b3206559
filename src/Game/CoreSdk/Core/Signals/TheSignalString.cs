/*
 * Carries one string, under its own type in a hub.
 */
namespace Tarvel.Core.Signals;

public class TheSignalString : ASignal<string> { }
