/*
 * Makes the parameterless signal concrete, so that a hub can create it.
 */
namespace Tarvel.Core.Signals;

public class TheSignal : ASignal { }
