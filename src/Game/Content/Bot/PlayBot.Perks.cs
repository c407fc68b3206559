using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Core;
using Tarvel.Core.UI.Popups;

namespace Game.Content.Bot;

public sealed partial class PlayBot
{
    /// <summary>Real seconds the bot reads the settled cards before it taps one.</summary>
    public const float PerkReadSeconds = 1f;

    float _perksSettledAt = -1f;

    /// <summary>Perks the bot has taken in this run.</summary>
    public int perksPicked { get; private set; }

    /// <summary>
    /// While the perk roll is open the bot keeps still; once the cards can be tapped it reads them a moment and taps
    /// the first one through its button, as a player would. True while the roll holds the bot.
    /// </summary>
    bool PickPerk(Application app)
    {
        var popup = SceneModulesContainer.instance?.GetModule<PopupStorage>()?.Get<SelectUpgradePopUp>();
        if (popup == null || popup.isHidden) return false;
        app.input.gamepadStick = Float2.Zero;
        if (!popup.isSettled || popup.selectionEnded)
        {
            _perksSettledAt = -1f;
            return true;
        }
        float now = app.time.unscaledTime;
        if (_perksSettledAt < 0f) _perksSettledAt = now;
        if (now - _perksSettledAt < PerkReadSeconds) return true;
        foreach (var view in popup.upgradeViews)
        {
            var button = view.button;
            if (view.config == null || button == null || !button.IsInteractable()) continue;
            button.onClick.Invoke();
            perksPicked++;
            break;
        }
        return true;
    }
}
