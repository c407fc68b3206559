/*
 * Relays soft currency changes to its displays, through the generic base's injected model.
 */
using Tarvel.Core.Currencies.Models;

namespace Tarvel.Core.Currencies.Views.Presenters;

public class SoftCurrencyPresenter : CurrencyPresenter<SoftCurrencyModel>
{
}
