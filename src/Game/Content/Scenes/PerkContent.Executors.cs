using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Upgrades;

namespace Game.Content.Scenes;

public static partial class PerkContent
{
    public const string ExecutorFolder = "Perks/Executors/";

    static FloatModifier Add(float v) => new(v, NumericAction.Add);
    static FloatModifier Mul(float v) => new(v, NumericAction.Multiply);
    static FloatModifier Sub(float v) => new(v, NumericAction.Sub);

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
    };

    static T Set<T>(T executor, Action<T> set)
    {
        set(executor);
        return executor;
    }

    static SelectableUpgradeExecutor Damage(SceneObject o, float v) => Set(o.AddComponent<AttackDamageUpgradeExecutor>(), e => e._damageModifier = Add(v));
    static SelectableUpgradeExecutor Range(SceneObject o, float v) => Set(o.AddComponent<AttackRangeUpgradeExecutor>(), e => e._modifier = Mul(v));
    static SelectableUpgradeExecutor Cooldown(SceneObject o, float v) => Set(o.AddComponent<AttackSpeedUpgradeExecutor>(), e => e._modifier = Sub(v));
    static SelectableUpgradeExecutor Return(SceneObject o, float v) => Set(o.AddComponent<DamageReturnUpgradeExecutor>(), e => e._modifier = Add(v));
    static SelectableUpgradeExecutor Dodge(SceneObject o, float v) => Set(o.AddComponent<EvasionUpgradeExecutor>(), e =>
    {
        e._evasionChanceModifier = Add(v);
        e._forcePercent = true;
    });
    static SelectableUpgradeExecutor Health(SceneObject o, float v) => Set(o.AddComponent<HealthUpgradeExecutor>(), e => e._healthModifier = Add(v));
    static SelectableUpgradeExecutor Xp(SceneObject o, float v) => Set(o.AddComponent<XpBonusUpgradeExecutor>(), e => e._xpModifier = Mul(v));
    static SelectableUpgradeExecutor Speed(SceneObject o, float v) => Set(o.AddComponent<SpeedUpgradeExecutor>(), e =>
    {
        e._modifier = Mul(v);
        e._shorStorongBuffDuration = 3f;
    });
    static SelectableUpgradeExecutor CritChance(SceneObject o, float v) => Set(o.AddComponent<CritChanceUpgradeExecutor>(), e =>
    {
        e._critChanceModifier = Add(v);
        e._tempCritModifier = Mul(1.5f);
        e._forcePercent = true;
    });
    static SelectableUpgradeExecutor CritDamage(SceneObject o, float v) => Set(o.AddComponent<CritDamageUpgradeExecutor>(), e =>
    {
        e._critModifier = Mul(v);
        e._tempCritChanceModifier = Add(10f);
    });

    /// <summary>Makes the executor templates and the perk icons known; the perk cards name them. Running it again changes nothing.</summary>
    public static void Register(Application app)
    {
        var store = PrefabStore.Of(app);
        foreach (var (name, build) in Executors)
        {
            string path = ExecutorFolder + name;
            if (store.IsRegistered(path)) continue;
            store.Register(path, a =>
            {
                var root = new SceneObject(a, name);
                root.SetActive(false);
                build(root);
                return root;
            });
        }
        PerkIconPainter.Register(app);
    }
}
