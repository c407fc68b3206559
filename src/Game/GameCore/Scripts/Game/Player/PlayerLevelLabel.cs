using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.DI;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Player;

/// <summary>The player's level number: it jumps at each level-up and gives a small pulse with each claim of experience.</summary>
public class PlayerLevelLabel : InjectableMono
{
    [Authored] internal Label? _levelText;
    [Authored] internal PunchConfig? _xpClaimPunch;
    [Authored] internal PunchConfig? _levelUpPunch;

    [Inject] internal PlayerView? playerView;
    [Inject] internal TransformPuncher? puncher;

    Tween _punchTween;
    PunchModel? _punchModel;
    readonly Action _onLevelUp;
    readonly Action<int> _onXpClaim;

    public PlayerLevelLabel()
    {
        _onLevelUp = OnLevelUp;
        _onXpClaim = OnXpClaim;
    }

    // the player's own container may not have scanned yet when this is injected
    PlayerLevelModule? levels => playerView.IsAlive()
        ? playerView!.modules?.GetModule<PlayerLevelModule>() ?? playerView.GetComponent<PlayerLevelModule>()
        : null;

    protected override void OnInject() => UpdateLabel();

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

    void UpdateLabel()
    {
        var module = levels;
        if (module != null && _levelText.IsAlive()) _levelText!.text = string.Format(CultureInfo.InvariantCulture, "{0}", module.level);
    }

    void OnLevelUp()
    {
        UpdateLabel();
        if (_levelUpPunch == null) return;
        // a punch cut short would leave the label a little swollen for the next one
        _punchTween.Kill();
        transform.localScale = Float3.One;
        _punchTween = _levelUpPunch.GetTween(transform).Link(sceneObject);
    }

    void OnXpClaim(int amount)
    {
        if (!puncher.IsAlive() || _xpClaimPunch == null || !_levelText.IsAlive()) return;
        if (_punchModel != null) puncher!.Remove(_punchModel);
        _punchModel = puncher!.Punch(_levelText!.transform, _xpClaimPunch);
    }
}
