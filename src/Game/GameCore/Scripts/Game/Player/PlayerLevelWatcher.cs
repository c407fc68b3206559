using Engine.Core;
using Engine.Injection;
using Tarvel.Core.DI;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Player;

/// <summary>A view of the injected player's level: it is shown once the scene has started and follows each level-up and claim of experience.</summary>
public abstract class PlayerLevelWatcher : InjectableMono
{
    [Inject] internal PlayerView? playerView;

    readonly Action _onLevelUp;
    readonly Action<int> _onXpClaim;

    protected PlayerLevelWatcher()
    {
        _onLevelUp = OnLevelUp;
        _onXpClaim = OnXpClaim;
    }

    // the player's own container may not have scanned yet when this is injected
    protected PlayerLevelModule? levels => playerView.IsAlive()
        ? playerView!.modules?.GetModule<PlayerLevelModule>() ?? playerView.GetComponent<PlayerLevelModule>()
        : null;

    protected override void OnInjectComplete() => OnLevelUp();

    protected override List<ISignalCallback> GetListeners()
    {
        var list = base.GetListeners();
        var module = levels;
        if (module != null)
        {
            list.Add(module.onLevelUp.On(_onLevelUp));
            list.Add(module.onXpClaim.On(_onXpClaim));
        }
        return list;
    }

    protected abstract void OnLevelUp();

    protected abstract void OnXpClaim(int amount);
}
