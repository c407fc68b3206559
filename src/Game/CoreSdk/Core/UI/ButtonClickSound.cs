using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Sounds;

namespace Tarvel.Core.UI;

/// <summary>Plays a sound of its pool on every click of its button while enabled.</summary>
public class ButtonClickSound : Behaviour
{
    [Authored] internal SoundPool? _soundPool;
    Button? _button;
    readonly Action _onClick;

    public ButtonClickSound() => _onClick = () =>
    {
        if (_soundPool.IsAlive()) _soundPool!.PlaySound();
    };

    public Button? button => _button.IsAlive() ? _button : _button = GetComponent<Button>();

    protected override void OnEnable() => button?.onClick.AddListener(_onClick);

    protected override void OnDisable() => button?.onClick.RemoveListener(_onClick);
}
