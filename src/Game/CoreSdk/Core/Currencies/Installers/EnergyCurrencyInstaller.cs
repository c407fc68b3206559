using Engine.Injection;
using Tarvel.Core.Currencies.Controllers;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Installers;

/// <summary>Scene installer: energy's model, presenter and refill by time, one each, made when the scene starts.</summary>
public class EnergyCurrencyInstaller : CurrencyInstaller<EnergyCurrencyModel, EnergyCurrencyPresenter>
{
    public override void Install(Container container)
    {
        base.Install(container);
        container.BindSelfAndInterfaces<EnergyCurrencyRefillByTimeController>();
    }
}
