using CoreSdk.Core.Local;
using Engine.Core;
using Tarvel.Core.Extentions;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// Puts the player on one of the spawn points below it, chosen at random, while the scene starts: before the fish
/// spawners. The player keeps its rotation.
/// </summary>
public class PlayerSpawner : Behaviour, ISceneInitializer, ISceneModulesUser
{
    List<PlayerSpawnPoint>? _points;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public int order => -100;

    /// <summary>Every spawn point on the active objects below the spawner, gathered on first use and kept.</summary>
    public List<PlayerSpawnPoint> points => _points ??= GetComponentsInChildren<PlayerSpawnPoint>();

    public void Initialize()
    {
        var player = modules?.GetModule<PlayerView>();
        if (player == null) return;
        var point = points.Random(Random);
        if (point == null)
        {
            // a scene without points must still start; the player stays where the scene put it
            Log.Warning($"No player spawn point under {sceneObject.name}; the player starts where it stands.", this);
            return;
        }
        player.transform.position = point.transform.position;
    }
}
