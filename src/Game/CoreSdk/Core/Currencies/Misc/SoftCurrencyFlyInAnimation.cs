using CoreSdk.Core.Local;
using Engine.Core;
using Tarvel.Core.Currencies.Pools;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Misc;

/// <summary>The road by which collected coins reach the soft currency: each landing coin earns its share.</summary>
public class SoftCurrencyFlyInAnimation : CurrencyFlyInAnimation<SoftCurrencyPresenter, SoftCurrencyViewPool>, ISceneModule
{
    /// <summary>
    /// That many coins pop up where the world point shows on screen and fly to the main soft display, each earning
    /// its share with the earned event. Without a display to aim at the amount is earned at once.
    /// </summary>
    public void Add(int amount, Float3 worldPosition)
    {
        if (presenter == null) return;
        var model = presenter.model;
        var target = animationTarget;
        if (!target.IsAlive())
        {
            Log.Warning("SoftCurrencyFlyInAnimation: no soft display to fly to; the coins were earned at once.", this);
            model.Earn(amount, true);
            return;
        }
        Float3 spawnAt = PoolPointToWorld(GetWorldAnchorPos(worldPosition));
        Use(amount, target!.position, transform,
            units => model.Earn(units, true),
            null,
            icon => icon.transform.position = spawnAt);
    }
}
