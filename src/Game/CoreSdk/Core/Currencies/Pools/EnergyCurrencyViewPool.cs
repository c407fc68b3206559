/*
 * Gives energy icons their own pool type, with CanvasAnimateItemPool's behaviour unchanged.
 */
using Tarvel.Core.Animations;

namespace Tarvel.Core.Currencies.Pools;

public class EnergyCurrencyViewPool : CanvasAnimateItemPool
{
}
