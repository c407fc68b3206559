using Engine.Injection;
using Tarvel.Core.Currencies.Models;

namespace Tarvel.Core.Currencies.Views.Presenters;

public class SoftCurrencyPresenter : CurrencyPresenter
{
    [Inject] internal SoftCurrencyModel softCurrencyModel = null!;

    public override CurrencyModel model => softCurrencyModel;
}
