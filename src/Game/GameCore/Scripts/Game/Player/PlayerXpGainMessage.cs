/*
 * Listens to the player's level module while enabled and asks the scene's presenter for a new
 * message on each claim. Player and module are looked up in OnEnable, so a change of either is
 * noticed only after re-enabling.
 */
using System.Globalization;
using CoreSdk.Core.Local;
using Engine.Core;
using Tarvel.Core.UI.Messages;

namespace GameCore.Scripts.Game.Player;

/// <summary>"+n XP" over the player for every claim of experience.</summary>
public class PlayerXpGainMessage : Behaviour, ISceneModulesUser
{
    PlayerLevelModule? _levels;
    PlayerView? _player;
    readonly Action<int> _onXpClaim;

    public PlayerXpGainMessage() => _onXpClaim = OnXpClaim;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    protected override void OnEnable()
    {
        _player = modules?.GetModule<PlayerView>();
        _levels = _player.IsAlive() ? _player!.GetComponent<PlayerLevelModule>() : null;
        _levels?.onXpClaim.On(_onXpClaim);
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the very module kept in OnEnable, whatever the container holds now.
        _levels?.onXpClaim.Off(_onXpClaim);
        _levels = null;
    }

    void OnXpClaim(int amount)
    {
        var presenter = modules?.GetModule<UiMessagePresenter>();
        if (presenter == null || !_player.IsAlive()) return;
        // The amount arrives already truncated, so a gain of 0.6 reads "+0 XP".
        presenter.GetMessageView(_player!.transform.position).SetIcon(null)
            .SetMessage(string.Format(CultureInfo.InvariantCulture, "+{0} XP", amount));
    }
}
