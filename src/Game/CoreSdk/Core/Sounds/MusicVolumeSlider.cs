/*
 * Ties the slider to the saved music level; without a sound manager it reads 0 and writes nothing.
 */
namespace Tarvel.Core.Sounds;

public class MusicVolumeSlider : SettingVolumeSlider
{
    public override float GetVolume() => soundManager?.settings.musicVolume ?? 0f;

    public override void SetVolume(float volume)
    {
        if (soundManager != null) soundManager.settings.musicVolume = volume;
    }
}
