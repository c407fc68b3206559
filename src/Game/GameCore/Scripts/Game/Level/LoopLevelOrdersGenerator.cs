using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Extentions;

namespace GameCore.Scripts.Game.Level;

/// <summary>
/// Rolls the order sets of a loop level. Every loop bound is drawn again at each test, so counts near the lower end
/// of a range come up more often than a single draw would give. Within one set each delta is used at most as often as
/// the list holds it; once the list is used up the further orders of that set get delta 0.
/// </summary>
public class LoopLevelOrdersGenerator : ConfigAsset
{
    [Authored] internal Int2 _setsCountRange;
    [Authored] internal List<int> _orderLevelDeltas = new();
    [Authored] internal Int2 _ordersCountRange;
    [Authored] internal Int2 _orderTargetRange;

    public LevelOrdersPreset GetOrders()
    {
        var app = Application.current;
        var log = app.log;
        var random = app.random;
        log.Info(_setsCountRange.ToString(), this);
        var preset = new LevelOrdersPreset();
        for (int i = 0; i < _setsCountRange.Random(random); i++)
        {
            log.Info($"set {i}", this);
            var deltas = new List<int>(_orderLevelDeltas);
            var set = new OrderSetPreset();
            for (int j = 0; j < _ordersCountRange.Random(random); j++)
            {
                log.Info($"order {j}", this);
                int delta = deltas.Random(random);
                deltas.Remove(delta);
                set.orders.Add(new OrderPreset(delta, _orderTargetRange.Random(random)));
            }
            preset.sets.Add(set);
        }
        log.Info($"Generated {preset.sets.Count} sets", this);
        return preset;
    }
}
