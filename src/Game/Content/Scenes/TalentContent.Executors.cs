using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Core;
using static Game.Content.Scenes.PerkContent;

namespace Game.Content.Scenes;

public static partial class TalentContent
{
    public const string ExecutorFolder = "Upgrades/Executors/";

    /// <summary>The stat executors the talents name, by prefab name; each runs once per star at a level's start.</summary>
    static readonly (string name, Func<SceneObject, SelectableUpgradeExecutor> build)[] Executors =
    {
        ("AttackDamageEpic", o => Damage(o, 3f)),
        ("AttackDamageFine", o => Damage(o, 1f)),
        ("HealthEpic", o => Health(o, 20f)),
        ("HealthFine", o => Health(o, 8f)),
        ("AttackSpeedEpic", o => Cooldown(o, 0.1f)),
        ("SpeedRare", o => Speed(o, Add(0.5f))),
        ("CoinValueRare", o => CoinValue(o, 1f)),
        ("XpBonusRare", o => Xp(o, 1.1f)),
        ("CoinChanceFine", o => CoinChance(o, 5f)),
        ("EvasionFine", o => Dodge(o, 3f)),
    };

    /// <summary>The prefab paths of the talent executors.</summary>
    public static IEnumerable<string> ExecutorPaths => Executors.Select(e => ExecutorFolder + e.name);

    /// <summary>Makes the talent executor templates known; running it again changes nothing.</summary>
    public static void RegisterExecutors(Application app) => PerkContent.RegisterExecutors(app, ExecutorFolder, Executors);
}
