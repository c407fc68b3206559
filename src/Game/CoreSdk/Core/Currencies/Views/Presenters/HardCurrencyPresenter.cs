/*
 * Relays hard currency changes to its displays.
 */
using Engine.Injection;
using Tarvel.Core.Currencies.Models;

namespace Tarvel.Core.Currencies.Views.Presenters;

public class HardCurrencyPresenter : CurrencyPresenter
{
    /// <summary>
    /// While this is null, the base's Inject returns without subscribing.
    /// </summary>
    [Inject] internal HardCurrencyModel hardCurrencyModel = null!;

    public override CurrencyModel model => hardCurrencyModel;
}
