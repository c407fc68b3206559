using System.Collections;
using System.Globalization;
using CoreSdk.AutoBattlers.Modules;
using Engine.Assets;
using Engine.Core;
using Engine.Routines;
using Engine.Ui;

namespace CoreSdk.AutoBattlers.Combat.HealthBars;

/// <summary>
/// The health of its bar as a whole number that counts to every new value one unit per 0.025 s of game time; a new
/// value during a count goes on from the number on screen. Optionally the maximum follows, smaller, after a slash.
/// </summary>
public class HealthBarTextUpdater : Behaviour
{
    public const float StepSeconds = 0.025f;
    const string AmountFormat = "{0}";
    const string MaxFormat = "<size=80%>/{0}";

    [Authored] internal Label? _healthText;
    [Authored] internal bool _showMax;
    [Authored] internal HealthBarBase? _healthBar;
    int _currentAmount;
    Routine? _textRoutine;
    HealthModule? _listened;
    readonly WaitForSeconds _step = new(StepSeconds);
    readonly Action<float> _onHealthChange;

    public HealthBarTextUpdater() => _onHealthChange = OnHealthChange;

    /// <summary>The set bar, else the one on this object, looked up once.</summary>
    public HealthBarBase? healthBar => _healthBar.IsAlive() ? _healthBar : _healthBar = GetComponent<HealthBarBase>();

    /// <summary>The whole number on screen.</summary>
    public int currentAmount => _currentAmount;

    protected override void OnEnable()
    {
        _listened = healthBar?.health;
        if (_listened == null) return;
        Show(_listened.amount);
        _listened.onHealthChange.On(_onHealthChange);
    }

    protected override void OnDisable()
    {
        _listened?.onHealthChange.Off(_onHealthChange);
        _listened = null;
        // a disabled label stays as it is; the next enable shows the health at once
        StopCount();
    }

    void OnHealthChange(float health)
    {
        StopCount();
        int target = (int)health;
        // nothing to count, but a new maximum still shows
        if (target == _currentAmount) Show(_currentAmount);
        else _textRoutine = StartRoutine(Count(_currentAmount, target));
    }

    void StopCount()
    {
        if (_textRoutine != null) StopRoutine(_textRoutine);
        _textRoutine = null;
    }

    IEnumerator Count(int from, int to)
    {
        int step = to > from ? 1 : -1;
        for (int i = Math.Abs(to - from); i > 0; i--)
        {
            Show(_currentAmount + step);
            yield return _step;
        }
    }

    void Show(float value)
    {
        _currentAmount = (int)value;
        if (!_healthText.IsAlive()) return;
        var text = string.Format(CultureInfo.InvariantCulture, AmountFormat, _currentAmount);
        if (_showMax && _listened != null)
            text += string.Format(CultureInfo.InvariantCulture, MaxFormat, (int)_listened.maxHealthAmount);
        _healthText!.text = text;
    }
}
