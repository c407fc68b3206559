/*
 * Exercises loading of JSON config files through AssetRegistry, from member filling and shared
 * references to error reports. Each test writes files into a temporary resources folder, loads
 * them by path without the .json ending, and then checks the returned objects and the
 * application's memory log. Loaded assets are kept per path, while missing and failed ones are
 * not, so several tests load the same path twice. The fixture types supply the members that the
 * JSON names.
 */
using Engine.Assets;
using Engine.Core;

namespace Engine.Tests.Assets;

/// <summary>
/// xUnit creates a new instance for each test case, so the folder, application and registry are
/// never shared between cases, and Dispose removes the folder after each one.
/// </summary>
public class ConfigAssetTests : IDisposable
{
    readonly TempResources _files = new();
    readonly Application _app = TestApp.Create();
    readonly AssetRegistry _registry;

    public ConfigAssetTests()
    {
        _registry = AssetRegistry.Of(_app);
        _registry.resourcesRoot = _files.root;
        // The loader answers only for paths under Icons/ and returns null for others. The icon
        // keeps its path so that a test can see which request made it.
        _registry.AddLoader<Icon>((_, path) => path.StartsWith("Icons/", StringComparison.Ordinal) ? new Icon { from = path } : null);
        // The Linker lets one prefab path serve both a SceneObject member and a component member.
        PrefabStore.Of(_app).Register("Fish/Clown", a =>
        {
            var o = new SceneObject(a, "clown");
            o.AddComponent<Linker>();
            return o;
        });
    }

    public void Dispose() => _files.Dispose();

    /// <summary>
    /// The comment and the trailing commas are deliberate, as the reader must accept both. No speed
    /// is given, so the type's default of 2.5 has to survive loading.
    /// </summary>
    const string Shark = """
        {
          // designers may leave notes
          "level": 3,
          "rarity": "Epic",
          "scale": [1, 2, 3],
          "tint": "#FF000080",
          "_rewards": [ { "delta": -1, "xp": 0.5 }, { "delta": 2, "xp": 10 } ],
          "_prefab": "Fish/Clown",
          "_view": "Fish/Clown",
        }
        """;

    [Fact]
    public void A_file_fills_its_members_and_references_resolve_by_path_to_shared_instances()
    {
        // The trailing space in the level's path is part of its name and must come through
        // untrimmed.
        _files.Write("Fish/Shark", Shark).Write("Levels/Level 1 ", """
            {
              "title": "Reef",
              "fish": "Fish/Shark",
              "school": ["Fish/Shark", "Fish/Shark"],
              "executor": { "$type": "Composite", "items": [ { "$type": "AddSpeed", "amount": 1.5 } ] },
              "executors": [ { "$type": "AddSpeed", "amount": 2 } ],
              "icon": "Icons/Coin",
              "weights": { "Rare": 30, "Epic": 10 }
            }
            """);

        var level = _registry.Load<LevelConfig>("Levels/Level 1 ")!;

        Assert.Equal(0, _app.memoryLog.Count(LogLevel.Error));
        Assert.Equal(("Reef", "Level 1 ", "Levels/Level 1 "), (level.title, level.name, level.path));
        var shark = level.fish!;
        Assert.Same(shark, _registry.Load<FishConfig>("Fish/Shark"));
        Assert.All(level.school, f => Assert.Same(shark, f));
        Assert.Equal((3, 2.5f, Rarity.Epic), (shark.level, shark.speed, shark.rarity));
        Assert.Equal(new Float3(1, 2, 3), shark.scale);
        // The last two hex digits are alpha: 80 in hex is 128, and 128 / 255 is about 0.502.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), shark.tint);
        Assert.Equal(new[] { (-1, 0.5f), (2, 10f) }, shark._rewards.Select(r => (r.delta, r.xp)));
        var prefab = PrefabStore.Of(_app).Get("Fish/Clown")!;
        Assert.Same(prefab, shark._prefab);
        // A member typed as a component, given a prefab path, receives that component from the
        // shared prefab.
        Assert.Same(prefab.GetComponent<Linker>(), shark._view);
        // The file does not mention _runtimeOnly, so it keeps its initial 4. The hook ran once
        // although the shark is reached four times, and it ran after the rewards were filled in.
        Assert.Equal((4, 1, true), (shark._runtimeOnly, shark.loadedHookRuns, shark.rewardsSetWhenLoaded));
        // The member is declared as an interface, so the $type name in the file decides which
        // class is created.
        var composite = Assert.IsType<Composite>(level.executor);
        Assert.Equal(1.5f, Assert.IsType<AddSpeed>(Assert.Single(composite.items)).amount);
        Assert.Equal(2f, Assert.IsType<AddSpeed>(Assert.Single(level.executors)).amount);
        Assert.Equal("Icons/Coin", level.icon!.from);
        Assert.Equal(30, level.weights[Rarity.Rare]);
    }

    [Fact]
    public void Each_path_is_one_instance_and_a_missing_file_is_null_each_time_without_an_error()
    {
        // A missing file gives null but is not remembered, so the file written next is found under
        // the same path.
        Assert.Null(_registry.Load<FishConfig>("Settings/FishConfig"));
        _files.Write("Settings/FishConfig", """{ "level": 7 }""");

        var first = Engine.Assets.Assets.Load<FishConfig>("Settings/" + nameof(FishConfig));
        // With the file gone, the second load can only succeed from the kept instance.
        File.Delete(Path.Combine(_files.root, "Settings", "FishConfig.json"));
        var second = Engine.Assets.Assets.Load<FishConfig>("Settings/FishConfig");

        Assert.Equal(7, first!.level);
        Assert.Same(first, second);
        Assert.Equal(1, first.loadedHookRuns);
        Assert.Equal(0, _app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public void A_file_can_say_its_own_type_when_asked_for_a_base_type()
    {
        _files.Write("Fish/Tuna", """{ "$type": "FishConfig", "level": 2 }""").Write("Fish/Plain", """{ "level": 2 }""");

        var tuna = _registry.Load<ConfigAsset>("Fish/Tuna");

        Assert.Equal(2, Assert.IsType<FishConfig>(tuna).level);
        // The instance is kept by path, not by requested type, so asking for the exact type
        // returns the one loaded through the base type. An unrelated type gets null and an error.
        Assert.Same(tuna, _registry.Load<FishConfig>("Fish/Tuna"));
        Assert.Null(_registry.Load<LevelConfig>("Fish/Tuna"));
        Assert.True(_app.memoryLog.Contains("Fish/Tuna is a FishConfig, not a LevelConfig", LogLevel.Error));
        Assert.Null(_registry.Load<ConfigAsset>("Fish/Plain"));
        Assert.True(_app.memoryLog.Contains("Fish/Plain.json: ConfigAsset is abstract", LogLevel.Error));
        // Paths come back sorted and without their ending. The list covers files on disk,
        // including Fish/Plain, which failed to load.
        Assert.Equal(new[] { "Fish/Plain", "Fish/Tuna" }, _registry.ConfigPaths());
    }

    /// <summary>
    /// Each row holds the file to write, its JSON, the path to load and the fragments that the one
    /// error message must contain. File and load path differ only where a bad fish is reached
    /// through a level, and there the message must name both files and both members.
    /// </summary>
    public static TheoryData<string, string, string, string[]> BadFiles => new()
    {
        { "Fish/Bad", """{ "level": 3,, }""", "Fish/Bad", new[] { "Fish/Bad.json", "malformed JSON" } },
        { "Fish/Bad", """{ "levle": 3 }""", "Fish/Bad", new[] { "Fish/Bad.json", "member 'levle'", "FishConfig has no member" } },
        { "Fish/Bad", """{ "speed": "fast" }""", "Fish/Bad", new[] { "member 'speed'", "expected a number, found a string" } },
        { "Fish/Bad", """{ "level": 2.5 }""", "Fish/Bad", new[] { "member 'level'", "Int32" } },
        { "Fish/Bad", """{ "_rewards": [ { "delta": 1 }, { "delta": "x" } ] }""", "Fish/Bad", new[] { "member '_rewards[1].delta'" } },
        { "Fish/Bad", """{ "rarity": "Legendary" }""", "Fish/Bad", new[] { "member 'rarity'", "Fine, Rare, Epic" } },
        { "Fish/Bad", """{ "_prefab": "Fish/Nowhere" }""", "Fish/Bad", new[] { "member '_prefab'", "no SceneObject at 'Fish/Nowhere'" } },
        { "Levels/Bad", """{ "fish": "Fish/Nowhere" }""", "Levels/Bad", new[] { "Levels/Bad.json", "member 'fish'", "no FishConfig at 'Fish/Nowhere'" } },
        { "Fish/Bad", """{ "speed": true }""", "Levels/Bad", new[] { "Levels/Bad.json: member 'fish'", "Fish/Bad.json: member 'speed'" } },
        { "Levels/Bad", """{ "executor": { "$type": "Nope" } }""", "Levels/Bad", new[] { "member 'executor.$type'", "no concrete type named 'Nope'" } },
        { "Levels/Bad", """{ "executor": { "amount": 1 } }""", "Levels/Bad", new[] { "member 'executor'", "\"$type\"" } },
        { "Levels/Bad", """{ "fish": { "level": 1 } }""", "Levels/Bad", new[] { "member 'fish'", "expected the path of a FishConfig" } },
        { "Fails/Bad", """{ "x": -1 }""", "Fails/Bad", new[] { "Fails/Bad.json", "OnLoaded", "x must be positive" } },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_one_error_naming_file_and_member_and_nothing_is_kept(string file, string json, string load, string[] expected)
    {
        _files.Write(file, json);
        // a bad fish file reached through a good level file
        if (load == "Levels/Bad" && file != load) _files.Write(load, """{ "fish": "Fish/Bad" }""");
        // The first folder of the path picks the requested type, so a new row must sit under
        // Levels or Fails to get anything other than FishConfig.
        var type = load.StartsWith("Levels", StringComparison.Ordinal) ? typeof(LevelConfig) : load.StartsWith("Fails", StringComparison.Ordinal) ? typeof(FailingConfig) : typeof(FishConfig);

        Assert.Null(_registry.Load(type, load));

        // A failure in a referenced file must not log a second error of its own; the outer load
        // reports the whole chain once.
        var error = Assert.Single(_app.memoryLog.entries, e => e.level == LogLevel.Error);
        foreach (var part in expected) Assert.Contains(part, error.message);
        // not remembered: the next load reads the file again and fails again
        Assert.Null(_registry.Load(type, load));
        // One error per attempt makes two, which shows that the failure was not kept.
        Assert.Equal(2, _app.memoryLog.Count(LogLevel.Error));
    }

    /// <summary>
    /// The cases are a step up, a rooted path, an empty segment and an empty path.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Fish//Shark")]
    [InlineData("")]
    public void A_path_that_would_leave_the_resources_folder_is_refused(string path)
    {
        Assert.Null(_registry.Load<FishConfig>(path));
        // A refused path logs an error, unlike a well-formed path with no file, which gives null
        // silently.
        Assert.Single(_app.memoryLog.entries, e => e.level == LogLevel.Error && e.message.Contains("not a usable asset path"));
    }

    [Fact]
    public void A_reference_cycle_between_files_is_an_error_not_a_hang()
    {
        // Loading A needs B, and B needs A before A is finished, so the loader has to notice the
        // path it is already working on.
        _files.Write("Levels/A", """{ "next": "Levels/B" }""").Write("Levels/B", """{ "next": "Levels/A" }""");

        Assert.Null(_registry.Load<LevelConfig>("Levels/A"));
        Assert.True(_app.memoryLog.Contains("refers back to itself", LogLevel.Error));
    }
}
