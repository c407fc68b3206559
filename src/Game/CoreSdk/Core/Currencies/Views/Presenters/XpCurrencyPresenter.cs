/*
 * Relays xp changes to the xp displays.
 */
using Engine.Injection;
using Tarvel.Core.Currencies.Models;

namespace Tarvel.Core.Currencies.Views.Presenters;

public class XpCurrencyPresenter : CurrencyPresenter
{
    /// <summary>
    /// Needed before the base's Inject runs, or no change is relayed.
    /// </summary>
    [Inject] internal XpCurrencyModel xpCurrencyModel = null!;

    public override CurrencyModel model => xpCurrencyModel;
}
