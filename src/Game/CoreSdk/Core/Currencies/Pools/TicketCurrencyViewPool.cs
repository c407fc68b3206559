/*
 * Gives ticket icons their own pool type, adding nothing to CanvasAnimateItemPool.
 */
using Tarvel.Core.Animations;

namespace Tarvel.Core.Currencies.Pools;

public class TicketCurrencyViewPool : CanvasAnimateItemPool
{
}
