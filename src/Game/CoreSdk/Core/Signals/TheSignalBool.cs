/*
 * Carries one bool; a hub keeps it apart from TheSignal of bool.
 */
namespace Tarvel.Core.Signals;

public class TheSignalBool : ASignal<bool> { }
