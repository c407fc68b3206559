/*
 * Runs SaveManager and saved properties inside a loaded scene, over a temporary folder that is
 * deleted after each test. One test follows a value through minimising, a scene change and
 * quitting, counting file writes on the way. The other starts a scene on a damaged file and checks
 * that start-up completes with the default value.
 */
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Saves;
using Engine.Scenes;
using Tarvel.Core.DI;
using Tarvel.Core.Saves;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Saves;

public class SaveManagerTests : IDisposable
{
    static readonly string Currencies = SavePaths.crossLevelFolder + "Currencies.save";

    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public class CurrencyReader : InjectableMono
    {
        /// <summary>
        /// Starts at -1 so that a 0 read later proves InjectStart ran and got the default.
        /// </summary>
        public float amount = -1;

        public override void InjectStart() => amount = new TheSaveProperty<float>("SoftCurrencyAmount", Currencies, 0f).value;
    }

    [Fact]
    public void Pause_and_quit_store_every_saved_value_once_and_the_first_manager_survives_scene_loads()
    {
        var platform = new HeadlessPlatform();
        var app = _folder.Start(platform);
        SaveManager? first = null, second = null;
        SceneFixture.Load(app, a =>
        {
            first = new SceneObject(a, "Saves").AddComponent<SaveManager>();
            // A rival to the first manager, which has to be gone after the scene change while the
            // first lives on in the persistent scene.
            second = new SceneObject(a, "More saves").AddComponent<SaveManager>();
        });
        SceneManager.Of(app).Register("Next", (_, _) => { });
        // Without auto store the assignments write nothing, so the counted writes come from
        // pausing and quitting alone.
        var soft = new TheSaveProperty<float>("SoftCurrencyAmount", Currencies, 0f).SetAutoStore(false);
        soft.value = 10f;
        var saves = SaveSerializer.For(app);

        platform.isMinimized = true;
        app.Step(TestApp.Dt);
        Assert.Equal(1, saves.writeCount);
        platform.isMinimized = false;
        // Coming back from the minimised state must not write again.
        app.Step(TestApp.Dt);
        Assert.Equal(1, saves.writeCount);

        SceneManager.Of(app).Load("Next");
        app.Step(TestApp.Dt);
        Assert.Same(first, SaveManager.instance);
        Assert.True(first!.IsAlive());
        Assert.Same(app.persistentScene, first!.sceneObject.owningScene);
        Assert.False(second.IsAlive());
        Assert.True(first.canSave);

        soft.value = 25f;
        app.QuitNow();
        Assert.Equal(2, saves.writeCount);
        // A fresh application over the same folder has to read 25 from disk.
        _folder.Start();
        Assert.Equal(25f, new TheSaveProperty<float>("SoftCurrencyAmount", Currencies, 0f).value);
    }

    [Theory]
    [InlineData("""{ "SoftCurrencyAmount": 1""")]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_currencies_file_does_not_stop_the_scene_and_is_kept_aside(string damaged)
    {
        _folder.Write(Currencies, damaged);
        var app = _folder.Start();
        CurrencyReader? reader = null;
        var starter = SceneFixture.Load(app, a => reader = new SceneObject(a, "Soft").AddComponent<CurrencyReader>());

        app.Step(3, TestApp.Dt);

        Assert.Equal(InjectStarter.Stage.Complete, starter.stage);
        Assert.Equal(0f, reader!.amount);
        Assert.True(app.Errors("is damaged") >= 1);
        Assert.Contains(Currencies + ".corrupt", _folder.Files());
        // The text set aside is the damaged content, unchanged.
        Assert.Equal(damaged, _folder.Read(Currencies + ".corrupt"));
    }
}
