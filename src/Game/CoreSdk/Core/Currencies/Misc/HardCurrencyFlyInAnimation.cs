using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Tarvel.Core.Currencies.Pools;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Misc;

public class HardCurrencyFlyInAnimation : FlyInAnimation
{
    [Inject] internal HardCurrencyPresenter presenter = null!;
    [Inject(optional: true)] internal HardCurrencyViewPool? viewPool;

    [Inject]
    void Inject()
    {
        if (!_pool.IsAlive()) _pool = viewPool;
    }

    /// <summary>The icon of the kind's main display; null until a display registers.</summary>
    public RectTransform? animationTarget => presenter != null && presenter.mainDisplay.IsAlive() ? presenter.mainDisplay!.icon : null;
}
