/*
 * Turns a table of perk names into executor templates held in the app's PrefabStore. A row pairs a
 * name with a builder that adds an executor component to the object it is given and fills in its
 * modifiers through Set. Register passes the table to RegisterExecutors, which stores a factory
 * per name, so the components are created when a factory runs and not at registration. Register
 * then has PerkIconPainter add the icons. Both Add and BuildPopup call Register, in whichever
 * order the scene uses them, so registration has to tolerate being repeated.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Upgrades;

namespace Game.Content.Scenes;

public static partial class PerkContent
{
    /// <summary>
    /// The name is appended as it is, so the trailing slash is needed: "BiteFine" becomes
    /// "Perks/Executors/BiteFine".
    /// </summary>
    public const string ExecutorFolder = "Perks/Executors/";

    internal static FloatModifier Add(float v) => new(v, NumericAction.Add);
    internal static FloatModifier Mul(float v) => new(v, NumericAction.Multiply);
    /// <summary>
    /// The amount is passed as a positive number and the action carries the sign: Cooldown(o, 0.1f)
    /// takes 0.1 away.
    /// </summary>
    internal static FloatModifier Sub(float v) => new(v, NumericAction.Sub);

    /// <summary>The perk effects the cards name, by prefab name.</summary>
    static readonly (string name, Func<SceneObject, SelectableUpgradeExecutor> build)[] Executors =
    {
        ("BiteFine", o => Damage(o, 1f)), ("BiteRare", o => Damage(o, 2f)), ("BiteEpic", o => Damage(o, 4f)),
        ("ReachFine", o => Range(o, 1.1f)), ("ReachRare", o => Range(o, 1.2f)),
        ("QuickFine", o => Cooldown(o, 0.1f)), ("QuickRare", o => Cooldown(o, 0.2f)),
        ("CritChanceFine", o => CritChance(o, 10f)), ("CritChanceRare", o => CritChance(o, 20f)),
        ("CritDamageRare", o => CritDamage(o, 1.5f)), ("CritDamageEpic", o => CritDamage(o, 2f)),
        ("SpinesFine", o => Return(o, 1f)), ("SpinesRare", o => Return(o, 2f)),
        ("DodgeFine", o => Dodge(o, 5f)), ("DodgeRare", o => Dodge(o, 10f)),
        ("VitalityFine", o => Health(o, 10f)), ("VitalityRare", o => Health(o, 20f)), ("VitalityEpic", o => Health(o, 40f)),
        ("Mend", o => o.AddComponent<HealUpgradeExecutor>()),
        ("GrowthEpic", o => Set(o.AddComponent<LevelUpExecutor>(), e => e._levels = 1)),
        ("ShellFine", o => Set(o.AddComponent<ShieldUpgradeExecutor>(), e => e._shieldHpAmount = 1f)),
        ("ShellRare", o => Set(o.AddComponent<ShieldUpgradeExecutor>(), e => e._shieldHpAmount = 2f)),
        ("FinsFine", o => Speed(o, 1.05f)), ("FinsRare", o => Speed(o, 1.1f)), ("FinsEpic", o => Speed(o, 1.2f)),
        ("PackRare", o => Set(o.AddComponent<SummonsLevelExecutorConfig>(), e => e._levelsToUp = 1)),
        ("WisdomFine", o => Xp(o, 1.1f)), ("WisdomRare", o => Xp(o, 1.25f)), ("WisdomEpic", o => Xp(o, 1.5f)),
        ("PredatorEpic", o => Set(o.AddComponent<CompositeUpgradeExecutor>(), e =>
            e._executors.AddRange(new[] { Damage(new SceneObject("Bite", o), 2f), Speed(new SceneObject("Fins", o), 1.1f) }))),
        ("LuckFine", o => CoinChance(o, 10f)), ("LuckRare", o => CoinChance(o, 20f)),
        ("TreasureFine", o => CoinValue(o, 2f)), ("TreasureRare", o => CoinValue(o, 5f)),
        ("LeechChanceFine", o => StealChance(o, 10f)), ("LeechChanceRare", o => StealChance(o, 20f)),
        ("LeechHealRare", o => StealHeal(o, 5f)), ("LeechHealEpic", o => StealHeal(o, 10f)),
    };

    /// <summary>
    /// Hands back the executor it was given, so adding a component and filling its fields fit in
    /// one expression. T is the concrete executor type, which lets the callback reach fields that
    /// SelectableUpgradeExecutor need not have.
    /// </summary>
    internal static T Set<T>(T executor, Action<T> set)
    {
        set(executor);
        return executor;
    }

    /// <summary>
    /// A flat amount, unlike the factor in Range: BiteFine adds 1 and BiteEpic adds 4.
    /// </summary>
    internal static SelectableUpgradeExecutor Damage(SceneObject o, float v) => Set(o.AddComponent<AttackDamageUpgradeExecutor>(), e => e._damageModifier = Add(v));
    /// <summary>
    /// v is a factor, so 1 would change nothing and ReachFine's 1.1 means a tenth more.
    /// </summary>
    internal static SelectableUpgradeExecutor Range(SceneObject o, float v) => Set(o.AddComponent<AttackRangeUpgradeExecutor>(), e => e._modifier = Mul(v));
    internal static SelectableUpgradeExecutor Cooldown(SceneObject o, float v) => Set(o.AddComponent<AttackSpeedUpgradeExecutor>(), e => e._modifier = Sub(v));
    internal static SelectableUpgradeExecutor Return(SceneObject o, float v) => Set(o.AddComponent<DamageReturnUpgradeExecutor>(), e => e._modifier = Add(v));
    /// <summary>
    /// Chances are written in whole points, 5 or 10 and not 0.05 or 0.1, and _forcePercent is set
    /// together with them here and in the other chance builders.
    /// </summary>
    internal static SelectableUpgradeExecutor Dodge(SceneObject o, float v) => Set(o.AddComponent<EvasionUpgradeExecutor>(), e =>
    {
        e._evasionChanceModifier = Add(v);
        e._forcePercent = true;
    });
    internal static SelectableUpgradeExecutor Health(SceneObject o, float v) => Set(o.AddComponent<HealthUpgradeExecutor>(), e => e._healthModifier = Add(v));
    internal static SelectableUpgradeExecutor Xp(SceneObject o, float v) => Set(o.AddComponent<XpBonusUpgradeExecutor>(), e => e._xpModifier = Mul(v));
    /// <summary>
    /// Wraps the factor and passes it on, so both overloads share the same setup, including the
    /// fixed duration of 3. The other overload serves callers that need an action other than
    /// Multiply.
    /// </summary>
    internal static SelectableUpgradeExecutor Speed(SceneObject o, float v) => Speed(o, Mul(v));
    internal static SelectableUpgradeExecutor Speed(SceneObject o, FloatModifier m) => Set(o.AddComponent<SpeedUpgradeExecutor>(), e =>
    {
        e._modifier = m;
        e._shorStorongBuffDuration = 3f;
    });
    /// <summary>
    /// Only the chance grows with rarity, 10 for CritChanceFine and 20 for CritChanceRare; the
    /// paired _tempCritModifier is a factor of 1.5 for both.
    /// </summary>
    internal static SelectableUpgradeExecutor CritChance(SceneObject o, float v) => Set(o.AddComponent<CritChanceUpgradeExecutor>(), e =>
    {
        e._critChanceModifier = Add(v);
        e._tempCritModifier = Mul(1.5f);
        e._forcePercent = true;
    });
    /// <summary>
    /// The mirror of CritChance: here the damage factor varies, 1.5 or 2, and the paired chance
    /// stays at a flat 10.
    /// </summary>
    internal static SelectableUpgradeExecutor CritDamage(SceneObject o, float v) => Set(o.AddComponent<CritDamageUpgradeExecutor>(), e =>
    {
        e._critModifier = Mul(v);
        e._tempCritChanceModifier = Add(10f);
    });
    internal static SelectableUpgradeExecutor CoinChance(SceneObject o, float v) => Set(o.AddComponent<CoinChanceUpgradeExecutor>(), e =>
    {
        e._modifier = Add(v);
        e._forcePercent = true;
    });
    /// <summary>
    /// A flat amount and not a chance, so _forcePercent is left alone.
    /// </summary>
    internal static SelectableUpgradeExecutor CoinValue(SceneObject o, float v) => Set(o.AddComponent<CoinValueUpgradeExecutor>(), e => e._modifier = Add(v));
    // the first pick of a life-steal side also switches the other side on: 4 more health a steal, 10% more chance
    internal static SelectableUpgradeExecutor StealChance(SceneObject o, float v) => Set(o.AddComponent<LifeStealChanceUpgradeExecutor>(), e =>
    {
        e._lifestealChanceModifier = Add(v);
        e._tempLifeStealValueModifer = Add(4f);
        e._forcePercent = true;
    });
    internal static SelectableUpgradeExecutor StealHeal(SceneObject o, float v) => Set(o.AddComponent<LifeStealValueUpdateExecutor>(), e =>
    {
        e._valueModifier = Add(v);
        e._tempChanceModifier = Add(10f);
    });

    /// <summary>Makes the executor templates and the perk icons known; the perk cards name them. Running it again changes nothing.</summary>
    public static void Register(Application app)
    {
        RegisterExecutors(app, ExecutorFolder, Executors);
        PerkIconPainter.Register(app);
    }

    /// <summary>Makes each executor template known under the folder, switched off; ones known already are left as they are.</summary>
    internal static void RegisterExecutors(Application app, string folder, IEnumerable<(string name, Func<SceneObject, SelectableUpgradeExecutor> build)> executors)
    {
        var store = PrefabStore.Of(app);
        foreach (var (name, build) in executors)
        {
            string path = folder + name;
            // The first registration of a path wins. A name that occurs twice in the list is
            // skipped the second time without an error, so names have to be unique within a
            // folder.
            if (store.IsRegistered(path)) continue;
            // name and build are fresh variables in each pass of the loop, so a stored factory
            // keeps its own row. The factory builds in the app it is handed, a.
            store.Register(path, a =>
            {
                var root = new SceneObject(a, name);
                // Switched off before build runs, so the components, and the child objects
                // PredatorEpic creates, are added under an object that is already inactive.
                root.SetActive(false);
                // The returned executor is dropped because it already sits on root. For
                // PredatorEpic that is the composite, while its damage and speed parts sit on the
                // children "Bite" and "Fins".
                build(root);
                return root;
            });
        }
    }
}
