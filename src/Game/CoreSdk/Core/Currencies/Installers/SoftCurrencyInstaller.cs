using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Installers;

/// <summary>Scene installer: the soft currency's model and presenter, one each, made when the scene starts.</summary>
public class SoftCurrencyInstaller : CurrencyInstaller<SoftCurrencyModel, SoftCurrencyPresenter>
{
}
