using CoreSdk.Core.Local;
using Engine.Core;

namespace GameCore.Scripts.Game.Spawner;

/// <summary>A start-up diagnostic: names the scene's fish spawner when the scene starts, and counts its own children.</summary>
public class SpawnerInitializer : Behaviour, ISceneInitializer, ISceneModulesUser
{
    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public int order { get; protected set; }

    public void Initialize()
    {
        var spawner = modules?.GetModule<FishSpawner>();
        Log.Info("Initialized " + (spawner != null ? spawner.sceneObject.name : "no fish spawner"), this);
    }

    protected override void OnStart() => Log.Info(transform.childCount.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
}
