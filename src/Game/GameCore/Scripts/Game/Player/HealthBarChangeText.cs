/*
 * Pops a signed number beside a health bar whenever its health module signals damage or healing.
 * Enabling subscribes two handlers to the module of the bar on the same object, and disabling
 * takes them off again. Both handlers end in Show, which gets a view from the scene's message
 * presenter, places it and fills it in.
 */
using System.Globalization;
using CoreSdk.AutoBattlers.Combat.HealthBars;
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.UI.Messages;

namespace GameCore.Scripts.Game.Player;

/// <summary>Numbers that pop up by a health bar: the damage taken in one colour, the health won back in another.</summary>
public class HealthBarChangeText : Behaviour, ISceneModulesUser
{
    [Authored] internal Color _healColor = Color.green;
    [Authored] internal Color _damageColor = Color.red;
    [Authored] internal SceneTransform? _spawnTarget;
    [Authored] internal Float2 _maxDelta;

    HealthBarBase? _healthBar;
    bool _barLooked;
    HealthModule? _listened;
    /// <summary>
    /// Kept in fields because Off has to be given the same delegate that On received.
    /// </summary>
    readonly Action<float> _onDamage;
    readonly Action<float> _onHeal;

    public HealthBarChangeText()
    {
        _onDamage = v => Show("-{0}", v, _damageColor);
        _onHeal = v => Show("+{0}", v, _healColor);
    }

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    HealthBarBase? healthBar
    {
        get
        {
            if (!_barLooked)
            {
                // Set before the search, so a missing bar is remembered too and not searched for
                // on later enables.
                _barLooked = true;
                _healthBar = GetComponent<HealthBarBase>();
            }
            return _healthBar;
        }
    }

    protected override void OnEnable()
    {
        // Remembered so that OnDisable unsubscribes from this very module, whatever the bar holds
        // by then.
        _listened = healthBar?.health;
        if (_listened == null) return;
        _listened.onDamage.On(_onDamage);
        _listened.onHeal.On(_onHeal);
    }

    protected override void OnDisable()
    {
        if (_listened == null) return;
        _listened.onDamage.Off(_onDamage);
        _listened.onHeal.Off(_onHeal);
        _listened = null;
    }

    void Show(string format, float amount, Color color)
    {
        var presenter = modules?.GetModule<UiMessagePresenter>();
        if (presenter == null) return;
        var message = presenter.GetMessageView().SetIcon(null);
        var panel = message.panel;
        panel.canvasWorldPositionLinker?.DisableMagnet();
        if (_spawnTarget.IsAlive())
        {
            var rt = RectTransform.Of(panel.sceneObject);
            rt.SetParent(_spawnTarget, keepWorld: false);
            // Scatters the numbers so quick hits do not cover each other: a _maxDelta of (30, 10)
            // gives x from -30 to 30 and y from -10 to 10.
            rt.anchoredPosition = new Float2(Random.Range(-_maxDelta.X, _maxDelta.X), Random.Range(-_maxDelta.Y, _maxDelta.Y));
        }
        // The invariant culture fixes the decimal point: 2.5 damage reads "-2.5" under any system
        // language.
        message.SetMessage(string.Format(CultureInfo.InvariantCulture, format, amount)).SetColor(color);
    }
}
