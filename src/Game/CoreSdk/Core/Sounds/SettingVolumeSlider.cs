using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Ui;

namespace Tarvel.Core.Sounds;

/// <summary>
/// A slider over one saved volume level. Enabling it shows the saved level before it listens, so that showing
/// writes nothing; each move then saves at once.
/// </summary>
public abstract class SettingVolumeSlider : Behaviour
{
    [Authored] internal Slider? _slider;
    [Inject] protected SoundManager? soundManager;
    readonly Action<float> _onSliderValueChanged;

    protected SettingVolumeSlider() => _onSliderValueChanged = OnSliderValueChanged;

    public abstract float GetVolume();
    public abstract void SetVolume(float volume);

    protected override void OnEnable()
    {
        if (!_slider.IsAlive() || soundManager == null) return;
        _slider!.value = GetVolume();
        _slider.onValueChanged.AddListener(_onSliderValueChanged);
    }

    protected override void OnDisable()
    {
        if (_slider.IsAlive()) _slider!.onValueChanged.RemoveListener(_onSliderValueChanged);
    }

    void OnSliderValueChanged(float value) => SetVolume(value);
}
