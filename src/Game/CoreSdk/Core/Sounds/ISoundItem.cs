/*
 * Plays one sound, at its normal pitch or a given one.
 */
namespace Tarvel.Core.Sounds;

public interface ISoundItem
{
    void Play();
    void PlayWithPitch(float pitch);
    void PlayFadeOutSoundWithPreviousSoundsCancellation(float duration);
}
