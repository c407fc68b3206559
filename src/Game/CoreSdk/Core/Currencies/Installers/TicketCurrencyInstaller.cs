using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Installers;

/// <summary>Scene installer: the ticket currency's model and presenter, one each, made when the scene starts.</summary>
public class TicketCurrencyInstaller : CurrencyInstaller<TicketCurrencyModel, TicketCurrencyPresenter>
{
}
