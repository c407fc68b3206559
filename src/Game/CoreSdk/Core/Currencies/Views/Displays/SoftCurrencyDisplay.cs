/*
 * Shows soft currency in the short count form inherited from the generic display.
 */
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Views.Displays;

public class SoftCurrencyDisplay : CurrencyDisplay<SoftCurrencyPresenter>
{
    internal SoftCurrencyPresenter softCurrencyPresenter => presenter;
}
