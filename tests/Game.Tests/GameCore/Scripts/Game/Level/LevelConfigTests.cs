/*
 * Checks that level configs load from JSON into something playable, that a level lacking a needed
 * part is refused at load, and that presets and icons resolve to the expected objects. One test
 * reads the levels authored for the game. The failure cases use small JSON files that Write puts
 * in a temporary folder, which becomes the asset registry's root before the load and is deleted by
 * Dispose.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using GameCore.Scripts.Game.Level;

namespace Game.Tests.GameCore.Scripts.Game.Level;

public class LevelConfigTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the GUID gives every case
    /// its own folder.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "reef-level-configs", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder exists only if the test called Write, and deleting a missing folder would
        // throw.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    static IEnumerable<string> Folder(AssetRegistry assets, string folder)
        => assets.ConfigPaths().Where(p => p.StartsWith(folder, StringComparison.Ordinal));

    [Fact]
    public void Every_authored_level_loads_plays_in_the_game_scene_and_has_orders_in_every_set()
    {
        var app = TestApp.Create();
        var assets = AssetRegistry.Of(app);

        var levels = Folder(assets, "Configs/Levels/Main/").Concat(Folder(assets, "Configs/Levels/Loop/"))
            .Select(p => assets.Load<LevelConfig>(p)!).ToList();

        Assert.Equal(8, levels.Count);
        // Progress is saved as level ids, so two levels sharing an id could not be told apart.
        Assert.Equal(levels.Count, levels.Select(l => l.id).Distinct().Count());
        foreach (var level in levels)
        {
            Assert.Equal("GameScene", level.sceneConfig!.sceneName);
            Assert.NotNull(level.icon);
            // Levels with a generator draw their sets at random, so twenty rolls give an empty set
            // more chances to show than one would.
            for (int roll = 0; roll < 20; roll++)
            {
                var sets = level.GetPreset().GetSets();
                Assert.NotEmpty(sets);
                Assert.All(sets, s => Assert.NotEmpty(s.orders));
            }
        }
        Assert.Equal(0, app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public void A_preset_counts_its_sets_and_orders_and_its_config_hands_out_the_same_sets()
    {
        var preset = new LevelOrdersPreset(new List<OrderSetPreset>
        {
            new() { orders = { new OrderPreset(0, 3), new OrderPreset(1, new Int2(2, 5)) } },
            new() { orders = { new OrderPreset(-1, 4) } },
        });
        var config = new LevelOrderPresetConfig { preset = preset };

        Assert.Equal(2, preset.setsCount);
        Assert.Equal(3, preset.totalOrdersCount);
        // An order made with the single amount 3 stores it as the range (3, 3).
        Assert.Equal(new Int2(3, 3), preset.sets[0].orders[0].amountRange);
        Assert.Same(preset.sets, config.GetSets());
        Assert.Same(preset.sets, config.sets);
        Assert.Equal(0, new LevelOrdersPreset().setsCount);
    }

    [Fact]
    public void The_icon_is_the_named_interface_sprite()
    {
        var app = TestApp.Create();
        var level = new LevelConfig { id = "L", _icon = "Star" };

        Assert.Same(UiSystem.Of(app).sprites.star, level.icon);
        Assert.Null(new LevelConfig { id = "L", _icon = "No such sprite" }.icon);
        Assert.Null(new LevelConfig { id = "L" }.icon);
    }

    /// <summary>
    /// Each row breaks one requirement. The _preset flag decides which source of orders is needed:
    /// with false, a _presetConfig does not make up for the missing _generator. The last row has
    /// its preset, but with a null order in it.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "", "sceneConfig": "Scene", "_preset": true, "_presetConfig": "Preset" }""", "'id'")]
    [InlineData("""{ "id": "L1", "_preset": true, "_presetConfig": "Preset" }""", "'sceneConfig'")]
    [InlineData("""{ "id": "L1", "sceneConfig": "Scene", "_preset": true }""", "'_presetConfig'")]
    [InlineData("""{ "id": "L1", "sceneConfig": "Scene", "_preset": false, "_presetConfig": "Preset" }""", "'_generator'")]
    [InlineData("""{ "id": "L1", "sceneConfig": "Scene", "_preset": true, "_presetConfig": "Holes" }""", "empty order")]
    public void A_level_that_could_not_be_played_fails_at_load_naming_the_file(string json, string named)
    {
        Write("Scene", """{ "$type": "SceneConfig", "sceneName": "GameScene" }""");
        Write("Preset", """{ "preset": { "sets": [ { "orders": [ { "levelDelta": 0, "amountRange": { "x": 1, "y": 1 } } ] } ] } }""");
        Write("Holes", """{ "preset": { "sets": [ { "orders": [ null ] } ] } }""");
        Write("Level", json);
        var app = TestApp.Create();
        var assets = AssetRegistry.Of(app);
        // The root must be changed before the load, or the names would be looked up among the
        // game's own configs.
        assets.resourcesRoot = _root;

        Assert.Null(assets.Load<LevelConfig>("Level"));

        // A failed load returns null and logs one error, which has to name both the file and the
        // faulty part.
        var error = Assert.Single(app.memoryLog.entries, e => e.level == LogLevel.Error).message;
        Assert.Contains(".json", error);
        Assert.Contains(named, error);
    }

    void Write(string path, string json)
    {
        Directory.CreateDirectory(_root);
        File.WriteAllText(Path.Combine(_root, path + ".json"), json);
    }
}
