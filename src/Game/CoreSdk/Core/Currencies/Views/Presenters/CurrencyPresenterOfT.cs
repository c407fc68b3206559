using Engine.Injection;
using Tarvel.Core.Currencies.Models;

namespace Tarvel.Core.Currencies.Views.Presenters;

/// <summary>The presenter of one currency kind, showing the model the container gives it.</summary>
public abstract class CurrencyPresenter<TModel> : CurrencyPresenter where TModel : CurrencyModel
{
    [Inject] internal TModel kindModel = null!;

    public override CurrencyModel model => kindModel;
}
