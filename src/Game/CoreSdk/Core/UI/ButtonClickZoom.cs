using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Sounds;
using Tarvel.Core.Tools.Haptic;

namespace Tarvel.Core.UI;

/// <summary>
/// Answers a click of its button with a selection vibration, a click sound and a punch of its scale. Clicks while
/// the punch still runs get nothing more, so a quick double click gives one of each.
/// </summary>
public class ButtonClickZoom : Behaviour
{
    public const float PunchStrength = 0.15f;
    public const float PunchDuration = 0.35f;
    public const int PunchVibrato = 2;
    public const float PunchElasticity = 1f;

    [Authored] internal float _punchMultiplayer = 1f;
    [Authored] internal bool _haptic = true;
    [Authored] internal bool _sound = true;
    [Inject(optional: true)] public IHapticService? hapticService;
    [Inject(optional: true)] public ClickSoundPool? clickSoundPool;
    Button? _button;
    readonly Action _onClick;

    public ButtonClickZoom() => _onClick = OnClick;

    public Button? button => _button.IsAlive() ? _button : _button = GetComponent<Button>();

    protected override void OnEnable() => button?.onClick.AddListener(_onClick);

    protected override void OnDisable() => button?.onClick.RemoveListener(_onClick);

    void OnClick()
    {
        var tweens = TweenSystem.Of(app);
        if (tweens.IsTweening(this)) return;
        if (_haptic) hapticService?.Selection();
        if (_sound && clickSoundPool.IsAlive()) clickSoundPool!.PlaySound();
        float punch = PunchStrength * _punchMultiplayer;
        transform.PunchScaleTween(new Float3(punch), PunchDuration, PunchVibrato, PunchElasticity).Link(sceneObject).Id(this);
    }
}
