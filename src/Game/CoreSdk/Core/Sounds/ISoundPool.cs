/*
 * Plays a pooled sound or hands out its item; Get may return null.
 */
namespace Tarvel.Core.Sounds;

public interface ISoundPool
{
    void PlaySound();
    SoundItem? Get();
}
