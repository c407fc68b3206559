using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;

namespace GameCore.Scripts.Game.Player;

/// <summary>The player's level number: it jumps at each level-up and gives a small pulse with each claim of experience.</summary>
public class PlayerLevelLabel : PlayerLevelWatcher
{
    [Authored] internal Label? _levelText;
    [Authored] internal PunchConfig? _xpClaimPunch;
    [Authored] internal PunchConfig? _levelUpPunch;

    [Inject] internal TransformPuncher? puncher;

    Tween _punchTween;
    PunchModel? _punchModel;

    protected override void OnInject() => UpdateLabel();

    void UpdateLabel()
    {
        var module = levels;
        if (module != null && _levelText.IsAlive()) _levelText!.text = string.Format(CultureInfo.InvariantCulture, "{0}", module.level);
    }

    protected override void OnLevelUp()
    {
        UpdateLabel();
        if (_levelUpPunch == null) return;
        // a punch cut short would leave the label a little swollen for the next one
        _punchTween.Kill();
        transform.localScale = Float3.One;
        _punchTween = _levelUpPunch.GetTween(transform).Link(sceneObject);
    }

    protected override void OnXpClaim(int amount)
    {
        if (!puncher.IsAlive() || _xpClaimPunch == null || !_levelText.IsAlive()) return;
        if (_punchModel != null) puncher!.Remove(_punchModel);
        _punchModel = puncher!.Punch(_levelText!.transform, _xpClaimPunch);
    }
}
