using CoreSdk.AutoBattlers.Navigation;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using Game.Content.Prefabs;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;

namespace Game.Content.Scenes;

/// <summary>
/// A stand-in for the level's fish spawner until it exists: while the scene starts (where the spawner would, after
/// the player is placed) it sets the fish fabric up with the reef's fish and scatters a handful round the player,
/// mostly small enough to eat, a few too big.
/// </summary>
public sealed class StarterFish : Behaviour, ISceneInitializer, ISceneModulesUser
{
    public const string ObjectName = "StarterFish";
    public const float MinDistance = 4.5f;
    public const float MaxDistance = 13f;

    /// <summary>How many fish of each level, smallest first.</summary>
    public static readonly (int level, int count)[] Stock = { (1, 6), (2, 4), (3, 2), (4, 1) };

    public IModuleContainer<ISceneModule>? modules { get; set; }

    public int order => -10;

    public List<CharacterView> placed { get; } = new();

    public void Initialize()
    {
        var fabric = modules?.GetModule<FishFabric>();
        var collection = AssetRegistry.Of(app).Load<CharacterCollection>(FishPrefabs.CollectionPath);
        var graph = NavSystem.Of(app).graph;
        if (fabric == null || collection == null || graph == null) return;
        fabric.Initialize(collection);

        var centre = modules?.GetModule<PlayerView>()?.transform.position ?? Float3.Zero;
        centre.Y = 0f;
        int total = 0;
        foreach (var (_, count) in Stock) total += count;
        float turn = Random.Range(0f, 360f);
        int i = 0;
        foreach (var (level, count) in Stock)
            for (int n = 0; n < count; n++, i++)
            {
                float angle = (turn + 360f * i / total + Random.Range(-10f, 10f)) * MathX.Deg2Rad;
                float distance = Random.Range(MinDistance, MaxDistance);
                var wanted = centre + new Float3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
                var at = new BFSNodeFinder(wanted, graph).GetNearestWalkableNode();
                var fish = fabric.Get(level);
                fish.spawnPoint = at;
                fish.transform.SetPositionAndRotation(at, Rotation.Euler(0f, Random.Range(0f, 360f), 0f));
                placed.Add(fish);
            }
    }
}
