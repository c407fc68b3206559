using System.Globalization;
using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>
/// An effect on one of the player's stats. The player and its parts are looked up on every use, so the executor may
/// live anywhere (a prefab in the store, a booster asset).
/// </summary>
public abstract class PlayerViewUpgrade : SelectableUpgradeExecutor
{
    /// <summary>The id of a partner stat's seed entry, removed by the next upgrade of that stat.</summary>
    public const string DefaultId = "Default";

    [Authored] internal bool _forcePercent;
    [Authored] internal bool _emptyBuffString;

    /// <summary>The change this executor applies; null while the editor left it unset.</summary>
    public abstract FloatModifier? modifier { get; }

    public string defaultId => DefaultId;

    public PlayerView? playerView => SceneModulesContainer.instance?.GetModule<PlayerView>();

    public IModuleContainer<ILocalModule>? playerContainer => playerView?.modules;

    protected T? PlayerModule<T>() where T : class => playerContainer?.GetModule<T>();

    public override string GetBuffString(int multiplier) => _emptyBuffString ? "" : BuffText(modifier, multiplier, _forcePercent);

    /// <summary>
    /// " +5" for an Add of 5, " -0.5" for a Sub, " +20% " for a Multiply of 1.2; nothing for other actions. The
    /// multiplier counts applications (a talent's stars): Adds and Subs sum, Multiplies compound, so three stars of
    /// a 1.1 Multiply read " +33.1% ", what they really give.
    /// </summary>
    public static string BuffText(FloatModifier? modifier, int multiplier, bool forcePercent)
    {
        if (modifier is null) return "";
        float v = modifier.value;
        float m = multiplier;
        string text = modifier.action switch
        {
            NumericAction.Add => " +" + Format(v * m),
            NumericAction.Sub => " -" + Format(v * m),
            NumericAction.Multiply => " +" + Format(Compound(v, multiplier) * 100f - 100f) + "% ",
            _ => "",
        };
        return forcePercent ? text + "%" : text;
    }

    static float Compound(float factor, int times)
    {
        float result = 1f;
        for (int i = 0; i < times; i++) result *= factor;
        return result;
    }

    // six significant digits: a single-precision 1.2 x 100 - 100 is 20.000008, and the card should read 20
    static string Format(float value) => value.ToString("G6", CultureInfo.InvariantCulture);

    /// <summary>
    /// One side of a two-value pair (crit chance and damage, life-steal chance and value): the own value loses the seed
    /// the partner may have put there and gains the modifier; a partner with no entries at all is switched on with
    /// its seed.
    /// </summary>
    protected static void PairStep(object sender, ModifiedValue<float> own, ModifiedValue<float> partner, FloatModifier? seed, FloatModifier? mod)
    {
        own.RemoveModifier(DefaultId);
        if (mod is not null) own.AddModifier(sender, mod, "", false);
        if (partner.modifiers.Count == 0 && seed is not null) partner.AddModifier(sender, seed, DefaultId, true);
    }
}
