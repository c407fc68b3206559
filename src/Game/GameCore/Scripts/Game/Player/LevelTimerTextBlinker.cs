/*
 * Runs a chain of blinks on the level clock's label once the remaining time falls to a threshold.
 * The timer's change signal drives OnChange, which raises or clears the blinking flag. A finished
 * blink calls Blink again, so the chain feeds itself until the flag is down or the label is gone.
 */
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Level;
using Tarvel.Core.Fx;

namespace GameCore.Scripts.Game.Player;

/// <summary>Blinks the level's clock, one blink after another, while little time is left.</summary>
public class LevelTimerTextBlinker : Behaviour
{
    [Authored] internal LevelTimerView? _levelTimerView;
    [Authored] internal float _startBlinkTime = 10f;
    [Authored] internal float _blinkDuration = 0.25f;
    [Authored] internal Color _blinkColor = new(1f, 0.25f, 0.2f);

    TextBlinkModel? _blinkModel;
    bool _blinking;
    LevelTimer? _listened;
    readonly Action _onChange;
    readonly Action _nextBlink;

    public LevelTimerTextBlinker()
    {
        _onChange = OnChange;
        _nextBlink = Blink;
    }

    public bool blinking => _blinking;

    protected override void OnEnable()
    {
        _listened = _levelTimerView.IsAlive() ? _levelTimerView!.timer : null;
        _listened?.onChange.On(_onChange);
    }

    protected override void OnDisable()
    {
        _listened?.onChange.Off(_onChange);
        _listened = null;
    }

    /// <summary>The running blink finishes; no other follows.</summary>
    public void StopBlinks() => _blinking = false;

    void OnChange()
    {
        var timer = _listened;
        if (timer == null) return;
        float remaining = timer.targetTime - timer.progressTime;
        // With a start time of 10, 10.5 s left clears the flag, while exactly 10 s left already
        // blinks.
        if (_startBlinkTime < remaining)
        {
            _blinking = false;
            return;
        }
        // The timer may signal again while a chain runs; a second chain would blink over the
        // first.
        if (_blinking) return;
        _blinking = true;
        Blink();
    }

    void Blink()
    {
        if (!_blinking || !this.IsAlive()) return;
        var label = _levelTimerView.IsAlive() ? _levelTimerView!.label : null;
        if (!label.IsAlive()) return;
        // Built on the first blink and then reused, so colour and duration are read just once.
        _blinkModel ??= (TextBlinkModel)new TextBlinkModel(label!, Color.white, _blinkColor).SetDuration(_blinkDuration);
        _blinkModel.ApplyBlink()?.Completed(_nextBlink);
    }
}
