using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Misc;

/// <summary>One currency kind's fly-in: it aims at the kind's main display and takes the kind's icon pool when none was authored.</summary>
public abstract class CurrencyFlyInAnimation<TPresenter, TPool> : FlyInAnimation
    where TPresenter : CurrencyPresenter
    where TPool : CanvasAnimateItemPool
{
    [Inject] internal TPresenter presenter = null!;
    [Inject(optional: true)] internal TPool? viewPool;

    [Inject]
    void Inject()
    {
        if (!_pool.IsAlive()) _pool = viewPool;
    }

    /// <summary>The icon of the kind's main display; null until a display registers.</summary>
    public RectTransform? animationTarget => presenter != null && presenter.mainDisplay.IsAlive() ? presenter.mainDisplay!.icon : null;
}
