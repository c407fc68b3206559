/*
 * Keeps a label reading "running/total" in step with OrdersManager, refreshing on enable and on
 * every completed set or order, with a punch on the label if one is configured.
 */
using System.Globalization;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Orders;

/// <summary>Which set of the level is running, as "2/3"; it stays at the last set once the level is won.</summary>
public class OrderProgressText : Behaviour, ISceneModulesUser
{
    public const string Format = "{0}/{1}";

    [Authored] internal Label? _progressText;
    [Authored] internal PunchConfig? _changePunch;
    ISignalCallback? _setCallback;
    ISignalCallback? _orderCallback;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    OrdersManager? ordersManager => modules?.GetModule<OrdersManager>();

    /// <summary>
    /// Without a manager nothing is subscribed, yet Refresh still runs and writes "0/0".
    /// </summary>
    protected override void OnEnable()
    {
        var orders = ordersManager;
        if (orders != null)
        {
            _setCallback = orders.onSetComplete.On(_ => Refresh());
            _orderCallback = orders.onCompleteOrder.On(_ => Refresh());
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        _setCallback?.Off();
        _orderCallback?.Off();
        _setCallback = _orderCallback = null;
    }

    void Refresh()
    {
        if (!_progressText.IsAlive()) return;
        var puncher = modules?.GetModule<TransformPuncher>();
        if (puncher != null && _changePunch != null) puncher.Punch(_progressText!.transform, _changePunch);
        var orders = ordersManager;
        int sets = orders?.setsCount ?? 0;
        // The manager adds a set to completedSets before raising onSetComplete, so the count is
        // already current here. With 3 sets, one completed gives min(2, 3), shown as "2/3"; all
        // three completed give min(4, 3), so "3/3".
        int running = Math.Min((orders?.completedSets.Count ?? 0) + 1, sets);
        _progressText!.text = string.Format(CultureInfo.InvariantCulture, Format, running, sets);
    }
}
