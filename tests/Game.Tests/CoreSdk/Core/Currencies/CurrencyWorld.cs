using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Engine.Ui;
using Engine.Web;
using Game.Content.Ui;
using Game.Tests.CoreSdk.Core.Saves;
using Tarvel.Core.Animations;
using Tarvel.Core.Currencies.Misc;
using Tarvel.Core.Currencies.Views.Displays;
using Tarvel.Core.DI;
using Tarvel.Core.Sounds;

namespace Game.Tests.CoreSdk.Core.Currencies;

/// <summary>
/// A game over a throw-away save folder with its own currency settings and a device clock the test sets. Each
/// <see cref="Restart"/> is a new run of the game over the same saves.
/// </summary>
public sealed class CurrencyWorld : IDisposable
{
    public const double Dt = 0.01;

    public readonly SaveFolder folder = new();
    readonly string _resources = Path.Combine(Path.GetTempPath(), "reef-currency-settings", Guid.NewGuid().ToString("N"));
    public DateTime clock = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    public Application app;

    public CurrencyWorld(int energyMaxAmount = 5, int energyRespawnInterval = 600)
    {
        Directory.CreateDirectory(Path.Combine(_resources, "Settings"));
        File.WriteAllText(Path.Combine(_resources, "Settings", "CurrenciesSettings.json"),
            $$"""{ "energyMaxAmount": {{energyMaxAmount}}, "energyRespawnInterval": {{energyRespawnInterval}} }""");
        app = Start();
    }

    Application Start()
    {
        var started = folder.Start();
        started.time.maxDeltaTime = 1f;
        DeviceClock.For(started).utcSource = () => clock;
        AssetRegistry.Of(started).resourcesRoot = _resources;
        return started;
    }

    /// <summary>The game closed and started again over the same saves.</summary>
    public Application Restart()
    {
        _scenes = 0;
        return app = Start();
    }

    int _scenes;

    /// <summary>
    /// Loads a new scene (the last one ends) with a starter that waits one frame a stage, and steps until its
    /// injected objects have passed every stage.
    /// </summary>
    public InjectStarter Load(Action<Application> populate, params Installer[] installers)
    {
        var starter = SceneFixture.Load(app, "Scene" + ++_scenes, Dt, populate, installers);
        app.Step(4, Dt);
        Assert.Equal(InjectStarter.Stage.Complete, starter.stage);
        return starter;
    }

    /// <summary>The clock moves on, then one frame runs.</summary>
    public void Pass(double seconds)
    {
        clock = clock.AddSeconds(seconds);
        app.Step(Dt);
    }

    /// <summary>Scaled frames of <see cref="Dt"/> for this many seconds, the clock keeping pace.</summary>
    public void Play(double seconds)
    {
        int frames = (int)Math.Round(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            clock = clock.AddSeconds(Dt);
            app.Step(Dt);
        }
    }

    public void Dispose()
    {
        folder.Dispose();
        try { Directory.Delete(_resources, recursive: true); }
        catch (IOException) { }
    }

    // scene pieces, built the way an editor lays them out

    public static Canvas Canvas(Application app) => UiKit.Screen(app, "Canvas");

    // a tiny picture of its own: the shared atlas takes long to paint
    static Sprite Coin => new("coin", new Engine.Rendering.Texture("coin", 4, 4), new Rect(0, 0, 4, 4));

    /// <summary>A display with an icon, an amount label and a pulse that does not shrink back by itself.</summary>
    public static T Display<T>(SceneObject parent, string name, Float2 offset, bool main = false) where T : CurrencyDisplay
    {
        var rect = UiKit.At(parent, name, new Float2(0.5f), offset, new Float2(160f, 48f));
        var display = rect.sceneObject.AddComponent<T>();
        display._mainDisplay = main;
        display._iconRect = UiKit.At(rect.sceneObject, "Icon", new Float2(0f, 0.5f), new Float2(24f, 0f), new Float2(40f));
        display._amountText = UiKit.Text(UiKit.Fill(rect.sceneObject, "Amount"), "", 24f);
        var pulse = rect.sceneObject.AddComponent<Pulser>();
        pulse._selfTarget = true;
        pulse._zoomDelta = 0.1f;
        pulse._maxScale = 3f;
        return display;
    }

    /// <summary>
    /// An icon pool on a rectangle covering the canvas: each icon is a full-size holder (the pool stretches it on
    /// return) with a fixed-size picture at its centre.
    /// </summary>
    public static TPool IconPool<TPool>(Canvas canvas, int size = 2) where TPool : CanvasAnimateItemPool
    {
        var area = UiKit.Fill(canvas.sceneObject, typeof(TPool).Name);
        var holder = UiKit.Fill(canvas.sceneObject, "IconTemplate");
        holder.sceneObject.AddComponent<CanvasGroup>();
        var template = holder.sceneObject.AddComponent<CanvasAnimateItem>();
        template._containsImage = true;
        template._icon = UiKit.Picture(UiKit.At(holder.sceneObject, "Picture", new Float2(0.5f), Float2.Zero, new Float2(32f)),
            Coin, Color.white);
        area.sceneObject.SetActive(false);
        var pool = area.sceneObject.AddComponent<TPool>();
        pool._pool._prefab = template;
        pool._pool._size = size;
        pool._pool._parent = area.transform;
        pool._returnDelay = 10f;
        area.sceneObject.SetActive(true);
        return pool;
    }

    public static FlyInSpawnConfig Spawn(int maxViews, float zoom = 0.1f) => new()
    {
        maxViewsCount = maxViews,
        spawnZoomDuration = zoom,
        spawnScale = new Float3(1.2f),
        normalScale = Float3.One,
    };

    /// <summary>A fly-in of the kind on its own full-canvas object.</summary>
    public static T FlyIn<T>(Canvas canvas, FlyInSpawnConfig config, CanvasAnimateItemPool? pool = null) where T : FlyInAnimation
    {
        var fly = UiKit.Fill(canvas.sceneObject, typeof(T).Name).sceneObject.AddComponent<T>();
        fly._spawnConfig = config;
        fly._pool = pool;
        return fly;
    }

    /// <summary>A sound pool that counts its plays.</summary>
    public sealed class CountingSound : SoundPool
    {
        public int plays;
        public override void PlaySound() => plays++;
    }

    public static CountingSound Sound(SceneObject parent, string name)
        => new SceneObject(parent.app, name, parent).AddComponent<CountingSound>();
}
