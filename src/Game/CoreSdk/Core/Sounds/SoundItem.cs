using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Pool;

namespace Tarvel.Core.Sounds;

/// <summary>
/// One pooled voice of a sound: plays its clip through the audio source on its object (added when there is none)
/// and goes back to its pool once the clip has played out, on unscaled time, since sound does not pause with the
/// game. An item without a clip plays nothing and goes back at once.
/// </summary>
public class SoundItem : Behaviour, IPoolItem<SoundItem>, ISoundItem
{
    [Authored] internal AudioClip? _audioClip;
    AudioSource? _source;
    readonly Action _returnToPool;

    public SoundItem() => _returnToPool = ReturnToPool;

    public IPool<SoundItem>? pool { get; set; }
    public bool isTook { get; set; }

    public AudioClip? audioClip => _audioClip;

    public void TakeItem() { }
    public void ReturnItem() { }

    public void Play() => PlaySound(1f);

    public void PlayWithPitch(float pitch) => PlaySound(pitch);

    public void PlayFadeOutSoundWithPreviousSoundsCancellation(float duration) { }

    void PlaySound(float pitch)
    {
        var tweens = TweenSystem.Of(app);
        tweens.Kill(this);
        if (_audioClip == null || !isActiveAndEnabled)
        {
            ReturnToPool();
            return;
        }
        var source = _source.IsAlive() ? _source! : _source = GetComponent<AudioSource>() ?? sceneObject.AddComponent<AudioSource>();
        source.clip = _audioClip;
        source.loop = false;
        source.pitch = float.IsFinite(pitch) && pitch > 0f ? pitch : 1f;
        source.Play();
        tweens.DelayedCall(_audioClip.length / Math.Clamp(source.pitch, 0.1f, 4f), _returnToPool).Unscaled().Id(this).Link(sceneObject);
    }

    void ReturnToPool()
    {
        if (isTook) pool?.Return(this);
    }
}
