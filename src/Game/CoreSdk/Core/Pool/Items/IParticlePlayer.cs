namespace Tarvel.Core.Pool.Items;

/// <summary>What a pooled effect needs of the particle system on its object.</summary>
public interface IParticlePlayer
{
    /// <summary>Seconds of one emission cycle.</summary>
    float duration { get; }

    /// <summary>The longest life a particle can start with, in seconds.</summary>
    float startLifetimeMax { get; }

    void Play(bool withChildren = true);
    void Stop(bool withChildren = true, bool clear = false);
    void Clear(bool withChildren = true);
}
