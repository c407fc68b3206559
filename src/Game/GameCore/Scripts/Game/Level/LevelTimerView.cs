using System.Globalization;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace GameCore.Scripts.Game.Level;

/// <summary>Writes the level's remaining time as minutes and seconds while it is enabled.</summary>
public class LevelTimerView : Behaviour, ISceneModulesUser
{
    [Authored] internal Label? _timerText;

    LevelTimer? _listened;
    readonly Action _onChange;
    // the clock moves every frame but its text once a second
    string? _shownText;
    int _shownMinutes, _shownSeconds;

    public LevelTimerView() => _onChange = Refresh;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public Label? label => _timerText;

    /// <summary>Looked up on every use.</summary>
    public LevelTimer? timer => modules?.GetModule<LevelTimer>();

    protected override void OnEnable()
    {
        _listened = timer;
        _listened?.onChange.On(_onChange);
    }

    protected override void OnDisable()
    {
        _listened?.onChange.Off(_onChange);
        _listened = null;
    }

    void Refresh()
    {
        var t = timer;
        if (t == null || !_timerText.IsAlive()) return;
        var span = Span(t.remainingTime);
        if (_shownText == null || span.Minutes != _shownMinutes || span.Seconds != _shownSeconds)
        {
            _shownText = Format(span);
            _shownMinutes = span.Minutes;
            _shownSeconds = span.Seconds;
        }
        _timerText!.text = _shownText;
    }

    /// <summary>"mm:ss" of the seconds, rounded to the millisecond; whole hours are left out.</summary>
    public static string Format(float seconds) => Format(Span(seconds));

    static TimeSpan Span(float seconds) => TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0));

    static string Format(TimeSpan span) => span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
}
