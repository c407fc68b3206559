using Engine.Assets;
using Engine.Core;

namespace GameCore.Scripts.Game.Player;

/// <summary>Marks the collider that other objects' triggers recognise as the player.</summary>
public class PlayerTarget : Behaviour
{
    [Authored] internal PlayerView? _playerView;

    /// <summary>The player above this collider (its own object included, inactive ones too); kept once found.</summary>
    public PlayerView? view
    {
        get
        {
            if (!_playerView.IsAlive()) _playerView = GetComponentInParent<PlayerView>(includeInactive: true);
            return _playerView;
        }
    }
}
