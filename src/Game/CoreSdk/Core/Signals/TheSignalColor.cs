/*
 * Carries one engine colour, under its own type in a hub.
 */
namespace Tarvel.Core.Signals;

public class TheSignalColor : ASignal<Engine.Core.Color> { }
