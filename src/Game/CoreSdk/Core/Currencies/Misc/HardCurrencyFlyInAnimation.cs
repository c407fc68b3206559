/*
 * Flies hard currency icons from their own pool, using the inherited fly-in unchanged.
 */
using Tarvel.Core.Currencies.Pools;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Misc;

public class HardCurrencyFlyInAnimation : CurrencyFlyInAnimation<HardCurrencyPresenter, HardCurrencyViewPool>
{
}
