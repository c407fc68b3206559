using Engine.Core;
using Engine.Scenes;
using Game.Tests.CoreSdk.Core.Saves;
using GameCore.Scripts.Game.Level;
using Tarvel.Core.Utilities;

namespace Game.Tests.GameCore.Scripts.Game.Level;

/// <summary>
/// Ordinary levels A and B with hand-made presets, loop levels X, Y and Z with a generator; each <see cref="Start"/>
/// is a fresh run over the same save folder with the manager in a scene "Home".
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public readonly SaveFolder folder = new();
    public readonly List<LevelConfig> levels;
    public readonly List<LevelConfig> loopLevels;

    public LevelFixture(int ordinary = 2, int loop = 3)
    {
        levels = new[] { "A", "B", "C" }.Take(ordinary).Select(id => Preset(id, Sets(1, 2))).ToList();
        loopLevels = new[] { "X", "Y", "Z" }.Take(loop).Select(id => Generated(id, Generator((2, 4), [0, 1], (1, 3), (2, 5)))).ToList();
    }

    public Application app { get; private set; } = null!;
    public LevelManager manager => LevelManager.instance!;

    public void Dispose() => folder.Dispose();

    public LevelManager Start(string? gameFile = null)
    {
        if (gameFile != null) folder.Write(GameFilePath, gameFile);
        app = folder.Start();
        var scenes = SceneManager.Of(app);
        scenes.Register("Home", (a, _) => Place(a));
        scenes.Register("Level", (a, _) => new SceneObject(a, "Sea"));
        scenes.Load("Home");
        app.Step(TestApp.Dt);
        return manager;
    }

    /// <summary>Makes a manager as a scene does; a second one removes itself.</summary>
    public LevelManager Place(Application a)
    {
        var made = new SceneObject(a, "LevelManager").AddComponent<LevelManager>();
        made._levels = levels;
        made._loopLevels = loopLevels;
        return made;
    }

    public void Load(string scene)
    {
        SceneManager.Of(app).Load(scene);
        app.Step(TestApp.Dt);
    }

    public static readonly string GameFilePath = SavePaths.gameDefaultFile;

    public string GameFile() => folder.Read(GameFilePath);

    public static LevelConfig Preset(string id, LevelOrdersPreset sets)
        => new() { id = id, levelName = "Level " + id, _preset = true, _presetConfig = new LevelOrderPresetConfig { preset = sets } };

    public static LevelConfig Generated(string id, LoopLevelOrdersGenerator generator)
        => new() { id = id, levelName = "Loop " + id, _preset = false, _generator = generator };

    /// <summary>Sets of the given sizes, each order asking for one fish of delta 0.</summary>
    public static LevelOrdersPreset Sets(params int[] sizes)
        => new(sizes.Select(n => new OrderSetPreset { orders = Enumerable.Range(0, n).Select(_ => new OrderPreset(0, 1)).ToList() }).ToList());

    public static LoopLevelOrdersGenerator Generator((int x, int y) sets, int[] deltas, (int x, int y) orders, (int x, int y) target)
        => new()
        {
            _setsCountRange = new Int2(sets.x, sets.y),
            _orderLevelDeltas = deltas.ToList(),
            _ordersCountRange = new Int2(orders.x, orders.y),
            _orderTargetRange = new Int2(target.x, target.y),
        };
}
