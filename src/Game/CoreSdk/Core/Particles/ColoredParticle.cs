using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Tarvel.Core.Pool;

namespace Tarvel.Core.Particles;

/// <summary>A pooled particle effect tinted on each play; it goes back to its pool by itself after its duration.</summary>
public class ColoredParticle : Behaviour, IPoolItem<ColoredParticle>
{
    readonly List<ParticleSystem> _particlesCached = new();
    bool _partsFound;
    float _duration = -1f;
    readonly Action _returnToPool;

    public ColoredParticle() => _returnToPool = () => pool?.Return(this);

    public IPool<ColoredParticle>? pool { get; set; }
    public bool isTook { get; set; }

    /// <summary>
    /// Found on first use: the system on this object, then every system on it and below it (so the own one comes
    /// twice), inactive ones included.
    /// </summary>
    public IReadOnlyList<ParticleSystem> parts
    {
        get
        {
            if (!_partsFound)
            {
                _partsFound = true;
                var own = GetComponent<ParticleSystem>();
                if (own != null) _particlesCached.Add(own);
                sceneObject.GetComponentsInChildren(_particlesCached, includeInactive: true);
            }
            return _particlesCached;
        }
    }

    /// <summary>The longest cycle among the parts, in seconds, found once; 0 without parts.</summary>
    public float duration
    {
        get
        {
            if (_duration < 0f)
            {
                float longest = 0f;
                var list = parts;
                for (int i = 0; i < list.Count; i++) longest = MathF.Max(longest, list[i].duration);
                _duration = longest;
            }
            return _duration;
        }
    }

    public void TakeItem() { }
    public void ReturnItem() { }

    public void SetColor(Color color)
    {
        var list = parts;
        for (int i = 0; i < list.Count; i++) list[i].startColor = color;
    }

    public void Activate(Color color)
    {
        SetColor(color);
        Activate();
    }

    /// <summary>
    /// Plays the first part with its children and returns to the pool after <see cref="duration"/> seconds of real
    /// time; playing again moves the return to after the latest play.
    /// </summary>
    public void Activate()
    {
        var list = parts;
        if (list.Count > 0) list[0].Play();
        var tweens = TweenSystem.Of(app);
        tweens.Kill(this);
        tweens.DelayedCall(duration, _returnToPool).Unscaled().Id(this).Link(sceneObject);
    }
}
