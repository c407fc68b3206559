/*
 * Carries one double; a hub keeps it apart from TheSignalFloat.
 */
namespace Tarvel.Core.Signals;

public class TheSignalDouble : ASignal<double> { }
