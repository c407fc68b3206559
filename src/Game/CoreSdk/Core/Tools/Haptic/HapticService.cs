/*
 * Turns each named vibration into a haptic type and sends it through Play to the platform player.
 * Construct must run after the container is injected; before that, and after Dispose, the
 * vibration calls do nothing.
 */
using Engine.Haptics;
using Engine.Injection;

namespace Tarvel.Core.Tools.Haptic;

/// <summary>Plays the haptic types on the platform's haptic player; no plain vibration stands in for a missing type.</summary>
public class HapticService : IHapticService, IDisposable
{
    [Inject] Container? _container;
    HapticPlayer? _player;

    public bool enabled { get; set; } = true;

    /// <summary>From a play until the platform reports the pattern's end.</summary>
    public bool playing { get; private set; }

    [Inject]
    public void Construct()
    {
        // A second call must not subscribe again while a player is held.
        if (_player != null || _container == null) return;
        _player = HapticPlayer.For(_container.app);
        _player.patternEnded += OnPatternEnded;
    }

    void OnPatternEnded(HapticType type) => playing = false;

    public void Selection() => Play(HapticType.Selection);
    public void Success() => Play(HapticType.Success);
    public void Warning() => Play(HapticType.Warning);
    public void Failure() => Play(HapticType.Failure);
    public void LightImpact() => Play(HapticType.LightImpact);
    public void MediumImpact() => Play(HapticType.MediumImpact);
    public void HeavyImpact() => Play(HapticType.HeavyImpact);
    public void RigidImpact() => Play(HapticType.RigidImpact);
    public void SoftImpact() => Play(HapticType.SoftImpact);

    void Play(HapticType type)
    {
        // Leaves before playing is set, since no pattern would start whose end could clear it.
        // Turning enabled off does not stop a running pattern.
        if (!enabled || _player == null) return;
        // Set before the player is called, so an end reported during that call still leaves it
        // false.
        playing = true;
        _player.Play(type);
    }

    public void Dispose()
    {
        if (_player != null) _player.patternEnded -= OnPatternEnded;
        _player = null;
    }
}
