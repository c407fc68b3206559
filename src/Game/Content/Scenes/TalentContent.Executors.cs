using Engine.Assets;
using Engine.Core;
using Game.Content.Prefabs;

namespace Game.Content.Scenes;

public static partial class TalentContent
{
    /// <summary>
    /// One talent effect: the executor prefab a talent names, the stat executor meant to stand there, and the buff one
    /// star gives (its sign, amount and unit), shown while the prefab is still a stand-in.
    /// </summary>
    public readonly record struct TalentEffect(string path, string executor, string sign, float perStar, string unit);

    /// <summary>
    /// The executor prefabs the talents name. A path that no prefab holds when the talents load gets a stand-in
    /// (<see cref="PendingTalentExecutor"/>) that shows the buff and applies nothing, so the cards read right and
    /// the assets load; the real stat executor registered at the same path replaces it.
    /// </summary>
    public static readonly TalentEffect[] Effects =
    {
        new("Upgrades/Executors/AttackDamageEpic", "AttackDamageUpgradeExecutor", "+", 3f, ""),
        new("Upgrades/Executors/AttackDamageFine", "AttackDamageUpgradeExecutor", "+", 1f, ""),
        new("Upgrades/Executors/HealthEpic", "HealthUpgradeExecutor", "+", 20f, ""),
        new("Upgrades/Executors/HealthFine", "HealthUpgradeExecutor", "+", 8f, ""),
        new("Upgrades/Executors/AttackSpeedEpic", "AttackSpeedUpgradeExecutor", "-", 0.1f, "s"),
        new("Upgrades/Executors/SpeedRare", "SpeedUpgradeExecutor", "+", 0.5f, ""),
        new("Upgrades/Executors/CoinValueRare", "CoinValueUpgradeExecutor", "+", 1f, ""),
        new("Upgrades/Executors/XpBonusRare", "XpBonusUpgradeExecutor", "+", 10f, "%"),
        new("Upgrades/Executors/CoinChanceFine", "CoinChanceUpgradeExecutor", "+", 5f, "%"),
        new("Upgrades/Executors/EvasionFine", "EvasionUpgradeExecutor", "+", 3f, "%"),
    };

    /// <summary>Registers a stand-in at every effect path that holds no prefab yet; running it again changes nothing.</summary>
    public static void RegisterExecutors(Application app)
    {
        var store = PrefabStore.Of(app);
        foreach (var effect in Effects)
        {
            if (store.IsRegistered(effect.path)) continue;
            var e = effect;
            store.Register(e.path, a =>
            {
                var obj = new SceneObject(a, "Pending " + e.executor);
                var pending = obj.AddComponent<PendingTalentExecutor>();
                pending._path = e.path;
                pending._sign = e.sign;
                pending._perStar = e.perStar;
                pending._suffix = e.unit;
                return obj;
            });
        }
    }
}
