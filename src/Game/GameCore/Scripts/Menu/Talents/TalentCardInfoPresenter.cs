using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.UI.Popups;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>Opens the info popup for the talent its card shows; a face-down card opens nothing.</summary>
public class TalentCardInfoPresenter : Behaviour
{
    [Authored] internal Button? _button;
    TalentCardView? _card;
    readonly Action _onClick;

    public TalentCardInfoPresenter() => _onClick = Open;

    TalentCardView? card => _card.IsAlive() ? _card : _card = GetComponent<TalentCardView>();

    protected override void OnEnable() => _button?.onClick.AddListener(_onClick);

    protected override void OnDisable() => _button?.onClick.RemoveListener(_onClick);

    /// <summary>Pooled cards are made after the scene's scan, so the scene's container is asked when clicked.</summary>
    public void Open()
    {
        var config = card?.config;
        var modules = SceneModulesContainer.instance;
        if (config == null || modules == null) return;
        var popup = modules.GetModule<PopupStorage>()?.Get<TalentCardInfoPopup>();
        if (popup == null) return;
        popup.Show(config, modules.GetModule<TalentsManager>()?.GetModel(config));
    }
}
