using Engine.Injection;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Installers;

/// <summary>Scene installer: the hard currency's model and presenter, one each, made when the scene starts.</summary>
public class HardCurrencyInstaller : Installer
{
    public override void Install(Container container)
    {
        container.BindSelfAndInterfaces<HardCurrencyModel>();
        container.BindSelfAndInterfaces<HardCurrencyPresenter>();
    }
}
