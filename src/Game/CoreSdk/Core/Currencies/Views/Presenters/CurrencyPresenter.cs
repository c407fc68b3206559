using Engine.Core;
using Engine.Injection;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Views.Displays;

namespace Tarvel.Core.Currencies.Views.Presenters;

/// <summary>
/// Shows one currency's amount on every display of its kind, in the order they registered. Made and disposed with
/// its scene's container.
/// </summary>
public abstract class CurrencyPresenter : IDisposable
{
    readonly List<CurrencyDisplay> _displays = new();
    readonly Action<float> _onChange;
    bool _subscribed;

    protected CurrencyPresenter() => _onChange = OnChange;

    /// <summary>The display that fly-ins aim at; null until one registers.</summary>
    public CurrencyDisplay? mainDisplay { get; private set; }

    public IReadOnlyList<CurrencyDisplay> displays => _displays;

    public abstract CurrencyModel model { get; }

    [Inject]
    void Inject()
    {
        // an unbound model has already been logged by the container
        if (model == null) return;
        model.onChange.On(_onChange);
        _subscribed = true;
    }

    public virtual void Dispose()
    {
        if (!_subscribed) return;
        _subscribed = false;
        model.onChange.Off(_onChange);
    }

    /// <summary>
    /// Registers a display once and shows it the amount. A display asked to be the main one becomes it even when it
    /// was registered before; otherwise the first display is the main one.
    /// </summary>
    public void AddDisplay(CurrencyDisplay display, bool main)
    {
        ArgumentNullException.ThrowIfNull(display);
        if (main) mainDisplay = display;
        if (_displays.Contains(display)) return;
        if (!mainDisplay.IsAlive()) mainDisplay = display;
        _displays.Add(display);
        display.SetAmount(model.amount);
    }

    public void OnChange(float amount)
    {
        foreach (var display in _displays)
            if (display.IsAlive()) display.SetAmount(amount);
    }
}
