using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Physics;
using GameCore.Scripts.Game.Boosters;
using GameCore.Scripts.Game.Player;

namespace Game.Tests.GameCore.Scripts.Game.Boosters;

/// <summary>A predefined booster that counts its effect's runs and its arming.</summary>
sealed class CountingBooster : PredefinedBooster
{
    public int runs;
    public int armed;

    protected override IUpgradeExecutor GetExecutor() => new DelegateExecutor(_ => runs++);

    protected override void OnInitialize() => armed++;
}

/// <summary>
/// Booster places along the x axis at the given distances from the origin, each with the given number of presets of
/// three counting boosters (trigger off until armed), under a presets spawner; a bare player at the origin and the
/// scene container, started through the staged start-up.
/// </summary>
sealed class PresetSea
{
    public readonly Application app = TestApp.Create();
    public BoosterPresetsSpawner spawner = null!;
    public PlayerView player = null!;
    public readonly List<BoostersPresetPlace> places = new();

    public PresetSea(float activeTime, int maxPresets, float newPresetDelay, float[] distances, int presetsPerPlace = 1, float delay = 0f)
    {
        var starter = SceneFixture.Load(app, a =>
        {
            player = new SceneObject(a, "Player").AddComponent<PlayerView>();
            var root = new SceneObject(a, "Presets");
            spawner = root.AddComponent<BoosterPresetsSpawner>();
            spawner._onePresetActiveTime = activeTime;
            spawner._maxPresetsCount = maxPresets;
            spawner._newPresetDelay = newPresetDelay;
            foreach (float d in distances)
            {
                var place = new SceneObject($"Place {d}", root);
                place.transform.position = new Float3(d, 0f, 0f);
                places.Add(place.AddComponent<BoostersPresetPlace>());
                for (int p = 0; p < presetsPerPlace; p++)
                {
                    var preset = new SceneObject($"Preset {p}", place).AddComponent<BoosterPreset>();
                    for (int b = 0; b < 3; b++) Booster(preset.sceneObject, delay);
                }
            }
            new SceneObject(a, "Modules").AddComponent<SceneModulesContainer>();
        });
        Assert.True(app.StepUntil(() => starter.stage == Tarvel.Core.DI.InjectStarter.Stage.Complete, 30));
    }

    public static CountingBooster Booster(SceneObject parent, float delay)
    {
        var obj = new SceneObject("Booster", parent);
        var trigger = obj.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.enabled = false;
        var booster = obj.AddComponent<CountingBooster>();
        booster._acivateDelay = delay;
        var look = new SceneObject("Graphics", obj).AddComponent<BoosterGraphics>();
        look._graphicModel = new SceneObject("Model", look.sceneObject);
        booster._boosterGraphics = look;
        return booster;
    }

    public void Step(double seconds) => app.Seconds(seconds);

    public IEnumerable<PresetModel> running => spawner.presetModels.Where(m => !m.completed);
}
