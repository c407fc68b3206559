using Engine.Injection;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Installers;

/// <summary>Scene installer of one currency kind: its model and presenter, one each, made when the scene starts.</summary>
public abstract class CurrencyInstaller<TModel, TPresenter> : Installer
    where TModel : CurrencyModel
    where TPresenter : CurrencyPresenter<TModel>
{
    public override void Install(Container container)
    {
        container.BindSelfAndInterfaces<TModel>();
        container.BindSelfAndInterfaces<TPresenter>();
    }
}
