using Engine.Core;
using Tarvel.Core.Signals;

namespace CoreSdk.AutoBattlers.Modules;

/// <summary>A percent chance with one roll; the caller raises <see cref="onTrigger"/> after a won roll.</summary>
public class RandomModule : IDisposable
{
    readonly Application? _app;

    public RandomModule() : this(0f) { }

    public RandomModule(float startChance)
    {
        _app = Application.currentOrNull;
        chance = new ModifiedValue<float>(startChance);
        onTrigger = new TheSignal();
    }

    /// <summary>In percent.</summary>
    public ModifiedValue<float> chance { get; }

    public TheSignal onTrigger { get; }

    /// <summary>
    /// Rolls a whole number 1..99 on the engine's generator and wins when the chance is at least the roll: 0 never
    /// wins, 99 and above always. Raises nothing.
    /// </summary>
    public bool Try()
    {
        var random = (_app ?? Application.current).random;
        return chance.Value >= random.Range(1, 100);
    }

    public void Trigger() => onTrigger.Dispatch();

    public virtual void Dispose()
    {
        chance.Dispose();
        onTrigger.OffAll();
    }
}
