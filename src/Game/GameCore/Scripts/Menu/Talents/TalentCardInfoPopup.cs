using Engine.Assets;
using Engine.Ui;
using Tarvel.Core.UI.Popups;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>A talent's card, large, with its description for its stars.</summary>
public class TalentCardInfoPopup : TypePopup
{
    public const string BuffColor = "#3BB143";

    [Authored] internal TalentCardView? _card;
    [Authored] internal Label? _description;

    public TalentCardView? card => _card;
    public Label? description => _description;

    /// <summary>Fills the card and the description for the model's stars, then shows.</summary>
    public void Show(TalentConfig config, TalentModel? model)
    {
        ArgumentNullException.ThrowIfNull(config);
        int count = model?.count ?? 0;
        if (_card != null)
        {
            _card.Initialize(config);
            _card.SetStars(count);
        }
        if (_description != null)
            _description.text = model != null ? model.GetDescription(count, BuffColor) : config.rawDescription;
        Show();
    }
}
