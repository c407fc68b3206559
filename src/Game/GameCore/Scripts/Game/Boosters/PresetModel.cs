using Engine.Core;
using Engine.Tweens;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>
/// One showing of a preset at a place: it ends when every booster was picked up, or when the preset's time ran out
/// since it was shown or since its last pick-up.
/// </summary>
public class PresetModel
{
    readonly float _activeTime;
    readonly BoosterPreset? _currentPreset;
    readonly Action<BoosterItem> _onClaim;
    readonly Action<BoosterPreset> _onComplete;
    Tween _deactivateTimer;

    /// <summary>Activates the place and starts the timer of <paramref name="activeTime"/> seconds of game time.</summary>
    public PresetModel(BoostersPresetPlace place, float activeTime)
    {
        ArgumentNullException.ThrowIfNull(place);
        this.place = place;
        _activeTime = activeTime;
        _onClaim = _ => RestartTimer();
        _onComplete = _ => Complete();
        _currentPreset = place.Activate();
        if (_currentPreset == null)
        {
            // nothing to show: the place is free again at once
            completed = true;
            return;
        }
        _currentPreset.onComplete.On(_onComplete);
        _currentPreset.onBoosterClaim.On(_onClaim);
        RestartTimer();
    }

    public BoostersPresetPlace place { get; }
    public BoosterPreset? currentPreset => _currentPreset;
    public bool completed { get; private set; }

    /// <summary>The running timer; a handle on nothing once completed.</summary>
    public Tween deactivateTimer => _deactivateTimer;

    void RestartTimer()
    {
        if (completed) return;
        _deactivateTimer.Kill();
        _deactivateTimer = TweenSystem.Of(place.app).DelayedCall(_activeTime, Complete).Link(place.sceneObject);
    }

    /// <summary>Lets go of the preset and frees the place; a second call does nothing.</summary>
    public void Complete()
    {
        if (completed) return;
        if (_currentPreset != null)
        {
            _currentPreset.onComplete.Off(_onComplete);
            _currentPreset.onBoosterClaim.Off(_onClaim);
        }
        completed = true;
        _deactivateTimer.Kill();
        if (place.IsAlive()) place.Deactivate();
    }
}
