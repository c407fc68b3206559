/*
 * Relays energy changes to the energy displays.
 */
using Engine.Injection;
using Tarvel.Core.Currencies.Models;

namespace Tarvel.Core.Currencies.Views.Presenters;

public class EnergyCurrencyPresenter : CurrencyPresenter
{
    /// <summary>
    /// Must be filled before the base's Inject, which subscribes through model.
    /// </summary>
    [Inject] internal EnergyCurrencyModel energyCurrencyModel = null!;

    public override CurrencyModel model => energyCurrencyModel;
}
