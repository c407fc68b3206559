/*
 * Runs the upgrade controller, its models, the value providers and the scene installer inside
 * applications started on a SaveFolder. Most tests build upgrades with Upgrade, hand them to a
 * controller through Controller, and then read levels and values from the models that GetModel
 * returns. A second Start on the same folder plays the part of a restart, so the new controller
 * has to find the levels the first one saved. Errors and designer output are checked through the
 * application's log.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Game.Content.Scenes;
using Game.Tests.CoreSdk.Core.Saves;
using Tarvel.Core.Balance;
using Tarvel.Core.Utilities;
using Tarvel.Idle.Upgrades;

namespace Game.Tests.CoreSdk.Core.Utilities.Upgrades;

public class UpgradesTests : IDisposable
{
    /// <summary>
    /// Its list is public so that a test can fill it in place and add it to a collection next to
    /// the controller's own upgrades.
    /// </summary>
    public sealed class Extras : UpgradesSubCollection
    {
        public List<Upgrade> items = new();
        public override IEnumerable<Upgrade> GetUpgrades() => items;
    }

    /// <summary>
    /// The injection is optional, so when nothing is bound the field stays null and the scene still
    /// loads. Both installer tests rely on this.
    /// </summary>
    public sealed class NeedsUpgrades : Behaviour
    {
        [Inject(optional: true)] internal UpgradesController? controller;
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the saves of another,
    /// and Dispose clears up after each one.
    /// </summary>
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The values are indexed by level, starting at level 0, and the last one holds for higher
    /// levels. A single value therefore gives an upgrade that is worth the same at each level.
    /// </summary>
    static Upgrade Upgrade(string id, int maxLevel, params float[] values) => new()
    {
        id = id,
        maxLevel = maxLevel,
        valueConfig = new GameBalanceValueConfig { formula = GameBalanceFormula.Preset, presetValues = values.ToList() },
    };

    /// <summary>
    /// The collection is set after the component has been added, so models and configs must be
    /// asked for only once this method has returned.
    /// </summary>
    static UpgradesController Controller(Application app, params Upgrade[] upgrades)
    {
        var controller = new SceneObject(app, "UpgradesController").AddComponent<UpgradesController>();
        controller._collection = new UpgradesCollection { _upgrades = upgrades.ToList() };
        return controller;
    }

    /// <summary>
    /// Five level-ups against a cap of 3 give 0, 1, 2, 3, 3, 3. The two refused calls raise no
    /// signal, which is why the count is 3 and not 5.
    /// </summary>
    [Fact]
    public void Levels_rise_to_the_cap_and_stay_there_and_are_saved_under_the_id_across_a_restart()
    {
        var app = _folder.Start();
        var model = Controller(app, Upgrade("MoveSpeed", 3, 0f, 1f, 2f, 3f)).GetModel("MoveSpeed");
        int upgrades = 0;
        model.onUpgrade.On(() => upgrades++);

        var levels = new List<int> { model.level };
        for (int i = 0; i < 5; i++)
        {
            model.LevelUp();
            levels.Add(model.level);
        }

        Assert.Equal(new[] { 0, 1, 2, 3, 3, 3 }, levels);
        Assert.Equal(3, upgrades);
        Assert.False(model.CanLevelUp());
        Assert.True(_folder.Exists(SavePaths.crossLevelDefaultFile));

        // This controller is new and has had no level-up, so level 3 comes from the save, and the
        // value 3 is the preset at index 3.
        var again = _folder.Start();
        var restored = Controller(again, Upgrade("MoveSpeed", 3, 0f, 1f, 2f, 3f)).GetModel("MoveSpeed");
        Assert.Equal((3, 3f), (restored.level, restored.value));
    }

    [Fact]
    public void Setting_a_level_saves_it_as_given_without_a_signal()
    {
        var app = _folder.Start();
        var model = Controller(app, Upgrade("Magnet", 2, 1f)).GetModel("Magnet");
        int upgrades = 0;
        model.onUpgrade.On(() => upgrades++);

        // SetLevel does not clamp: 7 is kept although the maximum is 2, and CanLevelUp is false
        // for a level beyond the cap.
        model.SetLevel(7);

        Assert.Equal(7, model.level);
        Assert.False(model.CanLevelUp());
        Assert.Equal(0, upgrades);
        // A separate save property with default 0 reads the same key, so getting 7 shows that the
        // level was stored under the plain upgrade id.
        Assert.Equal(7, new Tarvel.Core.Saves.TheSaveProperty<int>("Magnet", SavePaths.crossLevelDefaultFile, 0).value);
    }

    [Fact]
    public void The_float_provider_gives_the_value_and_the_int_provider_rounds_it_up_reading_each_level_change()
    {
        var app = _folder.Start();
        var speed = Upgrade("Speed", 5, 2.2f, 4f);
        var controller = Controller(app, speed);
        var obj = new SceneObject(app, "Providers");
        var asFloat = obj.AddComponent<UpgradeLevelProvider>();
        var asInt = obj.AddComponent<UpgradeValueProvider>();
        // The providers hold the config and not a model, so they have to find the current level
        // themselves each time they are read.
        asFloat._upgrade = asInt._upgrade = speed;

        Assert.Equal(2.2f, (float)asFloat);
        // 2.2 is rounded up to 3. Rounding to the nearest whole number would give 2.
        Assert.Equal(3, (int)asInt);

        controller.GetModel(speed).LevelUp();
        Assert.Equal(4f, asFloat.value);
        Assert.Equal(4, asInt.value);
        Assert.Equal(4f, controller.GetValue("Speed"));
        Assert.Equal(4f, controller.GetValue(speed));
    }

    [Fact]
    public void Models_are_held_per_id_and_configs_are_found_by_exact_id_through_the_sub_collections()
    {
        var app = _folder.Start();
        var own = Upgrade("Speed", 1, 1f);
        var extra = Upgrade("Bite", 1, 2f);
        var shadow = Upgrade("Speed", 1, 9f);
        var controller = Controller(app, own);
        // The sub-collection is added after the controller was made and is still seen. Its "Speed"
        // has the same id as the controller's own, and the own one comes first in the list and
        // wins the lookup.
        controller._collection!._subCollections.Add(new Extras { items = { extra, shadow } });

        Assert.Equal(new[] { own, extra, shadow }, controller.upgrades);
        Assert.NotSame(controller.upgrades, controller.upgrades);
        Assert.Same(own, controller.GetConfig("Speed"));
        Assert.Same(extra, controller.GetConfig("Bite"));
        Assert.Null(controller.GetConfig("speed"));

        var model = controller.GetModel("Speed");
        Assert.Same(model, controller.GetModel("Speed"));
        // Models are keyed by id, so asking with the shadowing config returns the model already
        // made for "Speed", which keeps the controller's own config.
        Assert.Same(model, controller.GetModel(shadow));
        Assert.Same(own, model.upgrade);
    }

    [Fact]
    public void An_id_no_upgrade_has_gives_a_model_at_zero_that_saves_nothing_and_logs_one_error()
    {
        var app = _folder.Start();
        var controller = Controller(app, Upgrade("Speed", 3, 1f));

        // The model for an unknown id is kept like others, so the second request below logs no
        // further error. LevelUp and SetLevel leave it at zero and write no file.
        var model = controller.GetModel("Sped");
        model.LevelUp();
        model.SetLevel(4);
        controller.GetModel("Sped");

        Assert.Null(model.upgrade);
        Assert.Equal((0, 0f, 0, false), (model.level, model.value, model.maxLevel, model.CanLevelUp()));
        Assert.Equal(1, app.Errors("\"Sped\""));
        Assert.Empty(_folder.Files());
    }

    [Fact]
    public void The_first_controller_survives_scene_loads_and_a_later_one_removes_its_own_object()
    {
        var app = _folder.Start();
        var scenes = SceneManager.Of(app);
        scenes.Register("Home", (a, _) => ProcessObjects.Build(a));
        UpgradesController? second = null;
        scenes.Register("Level", (a, _) => second = new SceneObject(a, "UpgradesController").AddComponent<UpgradesController>());
        scenes.Load("Home");
        app.Step(TestApp.Dt);
        var first = UpgradesController.instance;
        Assert.NotNull(first);

        // The level scene brings its own controller. The one from "Home" must stay the instance,
        // and only the newcomer's object goes.
        scenes.Load("Level");
        app.Step(2, TestApp.Dt);

        Assert.Same(first, UpgradesController.instance);
        Assert.True(first.IsAlive());
        Assert.NotNull(second);
        Assert.False(second.sceneObject.IsAlive());

        // The instance is cleared as the object is destroyed, with no frame run in between.
        app.DestroyImmediate(first!.sceneObject);
        Assert.Null(UpgradesController.instance);
    }

    [Fact]
    public void The_scene_installer_binds_the_process_controller()
    {
        var app = _folder.Start();
        var controller = Controller(app);
        NeedsUpgrades? user = null;
        // The user is made inside the build callback, so it belongs to the scene whose objects the
        // installer's binding reaches.
        SceneFixture.Load(app, a => user = new SceneObject(a, "User").AddComponent<NeedsUpgrades>(), new UpgradesInstaller());
        Assert.Same(controller, user!.controller);
    }

    [Fact]
    public void Without_a_controller_the_installer_logs_and_the_scene_still_loads()
    {
        var app = _folder.Start();
        NeedsUpgrades? user = null;
        SceneFixture.Load(app, a => user = new SceneObject(a, "User").AddComponent<NeedsUpgrades>(), new UpgradesInstaller());
        Assert.NotNull(user);
        Assert.Null(user!.controller);
        Assert.Equal(1, app.Errors("no UpgradesController"));
    }

    [Fact]
    public void The_designer_tools_log_the_value_table_and_the_state()
    {
        var app = _folder.Start();
        var upgrade = Upgrade("Speed", 2, 0.5f, 1.25f, 2f);
        Controller(app, upgrade);
        upgrade.DebugValues();
        var debug = new SceneObject(app, "Debug").AddComponent<UpgradeDebug>();
        debug._upgrade = upgrade;
        debug.LevelUp();
        debug.PrintData();

        var messages = app.memoryLog.entries.Select(e => e.message).ToList();
        // The table covers levels 0 to 49 whatever the maximum level is. From index 2 on it
        // repeats the last preset, 2.
        Assert.Contains(messages, m => m.StartsWith("[0]:<b>0.5</b>, [1]:<b>1.25</b>, [2]:<b>2</b>, [3]:<b>2</b>, ", StringComparison.Ordinal)
            && m.EndsWith("[49]:<b>2</b>, ", StringComparison.Ordinal));
        Assert.Contains("Level: 1, Value: 1.25, CanLevelUp: True", messages);
        Assert.Equal(1.25f, upgrade.GetValue(1));
        // GetValueInt turns 1.25 into 1, while UpgradeValueProvider rounds up, so one cannot stand
        // in for the other.
        Assert.Equal(1f, upgrade.GetValueInt(1));
    }
}
