using Tarvel.Core.Saves;
using Tarvel.Core.Signals;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.Currencies.Models;

/// <summary>
/// One currency's saved amount. Every change stores the currencies file, then raises <see cref="onChange"/> (which
/// relabels the displays), then <see cref="earned"/> or <see cref="used"/>. The amount never goes below 0.
/// </summary>
public abstract class CurrencyModel
{
    TheSaveProperty<float>? _amountProperty;

    public readonly TheSignal<float> earned = new();
    public readonly TheSignal<float> used = new();

    /// <summary>The key in the currencies file.</summary>
    public abstract string saveId { get; }

    public virtual string savePath => SavePaths.crossLevelFolder + "Currencies.save";

    public abstract CurrencyType currencyType { get; }

    TheSaveProperty<float> amountProperty => _amountProperty ??= new TheSaveProperty<float>(saveId, savePath, 0f);

    /// <summary>Raised with the new amount after every write.</summary>
    public TheSignal<float> onChange => amountProperty.changed;

    /// <summary>Loaded on first read. A write at or below 0 (or not a number) stores 0; every write stores the file.</summary>
    public float amount
    {
        get => amountProperty.value;
        set => amountProperty.value = value > 0f ? value : 0f;
    }

    /// <summary>The amount rounded up.</summary>
    public int intAmount => ToInt(MathF.Ceiling(amount));

    /// <summary>Adds a positive amount, then raises <see cref="earned"/> with it when asked; anything else is ignored.</summary>
    public void Earn(float amount, bool raiseEvent)
    {
        if (!IsSpendable(amount)) return;
        this.amount = this.amount + amount;
        if (raiseEvent) earned.Dispatch(amount);
    }

    /// <summary>
    /// Takes a positive amount without a balance check (the result stops at 0), then raises <see cref="used"/>.
    /// Callers check the price first.
    /// </summary>
    public void Use(float amount)
    {
        // a negative spend would pay the player
        if (!IsSpendable(amount)) return;
        this.amount = this.amount - amount;
        used.Dispatch(amount);
    }

    /// <summary>Takes a positive amount that the balance covers (an exact balance leaves 0); false changes nothing.</summary>
    public bool TryUse(float amount)
    {
        if (!IsSpendable(amount)) return false;
        float left = this.amount - amount;
        if (left < 0f) return false;
        this.amount = left;
        used.Dispatch(amount);
        return true;
    }

    static bool IsSpendable(float amount) => amount > 0f && float.IsFinite(amount);

    /// <summary>A whole number held inside the int range.</summary>
    internal static int ToInt(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }
}
