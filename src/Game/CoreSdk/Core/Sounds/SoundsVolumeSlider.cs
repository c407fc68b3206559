/*
 * Ties the slider to the saved sounds level; without a sound manager it reads 0 and writes
 * nothing.
 */
namespace Tarvel.Core.Sounds;

public class SoundsVolumeSlider : SettingVolumeSlider
{
    public override float GetVolume() => soundManager?.settings.soundsVolume ?? 0f;

    public override void SetVolume(float volume)
    {
        if (soundManager != null) soundManager.settings.soundsVolume = volume;
    }
}
