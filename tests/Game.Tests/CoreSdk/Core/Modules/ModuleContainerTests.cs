/*
 * Checks how the scene and local module containers find modules, hand them to their users and run
 * initializers in order. Build fills a scene through a callback, adds the scene container last and
 * returns it once the scene switch is done. Small behaviours record what they could see at the
 * moment they were called, so tests can check the order afterwards. That order is: scene
 * initializers run, then the static instance is published, while local containers are filled
 * before other creation hooks but after the scene initializers.
 */
using CoreSdk.Core.Local;
using Engine.Core;

namespace Game.Tests.CoreSdk.Core.Modules;

public class ModuleContainerTests
{
    public interface IWeather : ISceneModule { }
    public class Sun : Behaviour, IWeather { }
    public class Moon : Behaviour, ISceneModule { }
    public class Fin : Behaviour, ILocalModule { }

    public class Initializer : Behaviour, ISceneInitializer
    {
        /// <summary>
        /// Shared by all initializers, since they have to record one common order; Build clears it,
        /// so a test must not read results from an earlier Build.
        /// </summary>
        public static readonly List<string> log = new();
        public int orderValue;
        public string label = "";
        public bool sawInstance;
        public int order => orderValue;
        public void Initialize()
        {
            // Recorded during the call, because by the time a test can look the instance has been
            // published.
            sawInstance = SceneModulesContainer.instance != null;
            log.Add(label);
        }
    }

    public class SceneUser : Behaviour, ISceneModulesUser, ISceneInitializer
    {
        public IModuleContainer<ISceneModule>? modules { get; set; }
        public int order => 10;
        public bool hadContainerAtInitialize;
        /// <summary>
        /// Notes whether the container had been assigned by then, which proves that injection comes
        /// before initialization.
        /// </summary>
        public void Initialize() => hadContainerAtInitialize = modules != null;
    }

    public class MoonUser : Behaviour, ISceneSingleModuleUser<Moon>
    {
        public Moon? upgradeManager { get; set; }
    }

    /// <summary>Reads its local container in its creation hook.</summary>
    public class LocalProbe : Behaviour, ILocalContainerUser
    {
        public IModuleContainer<ILocalModule>? modules { get; set; }
        public bool sawModules;
        public bool sawInitializersRun;
        protected override void OnCreate()
        {
            // The null check lets the probe record false instead of throwing if its container has
            // not been assigned yet.
            sawModules = modules?.GetModule<Fin>() != null;
            sawInitializersRun = Initializer.log.Count > 0;
        }
    }

    static (Application app, SceneModulesContainer container) Build(Action<Application> populate)
    {
        Initializer.log.Clear();
        var app = TestApp.Create();
        SceneModulesContainer? container = null;
        app.SwitchScene("Test", _ =>
        {
            populate(app);
            // Added after the test's own objects, so finding them doesn't depend on the container
            // being first. The variable is set inside the callback, so it is valid once
            // SwitchScene has run it.
            container = new SceneObject(app, "Modules").AddComponent<SceneModulesContainer>();
        });
        return (app, container!);
    }

    [Fact]
    public void Registered_modules_answer_from_the_registry_and_interfaces_are_searched_once()
    {
        SceneObject? sunObject = null;
        var (app, c) = Build(app =>
        {
            sunObject = new SceneObject(app, "Sky");
            // The object is inactive during the scene scan, and its module must still be found.
            sunObject.SetActive(false);
            sunObject.AddComponent<Sun>();
        });
        var sun = c.GetModule<Sun>();
        Assert.NotNull(sun);
        // Asking by interface has to give the same object as asking by the concrete type.
        Assert.Same(sun, c.GetModule<IWeather>());

        // a later match earlier in the trees does not replace the remembered answer
        var other = new SceneObject(app, "Other");
        // Now the new Sun would come first in a fresh search, so getting the old one shows that
        // the first answer was remembered.
        other.transform.SetAsFirstSibling();
        other.AddComponent<Sun>();
        Assert.Same(sun, c.GetModule<IWeather>());
        Assert.Equal(0, app.Errors("Module not found"));
    }

    [Fact]
    public void A_missing_module_logs_on_every_call_and_returns_nothing()
    {
        var (app, c) = Build(_ => { });
        Assert.Null(c.GetModule<Moon>());
        Assert.Null(c.GetModule<Moon>());
        // Two calls, two errors: a failed search is not remembered silently.
        Assert.Equal(2, app.Errors("Module not found: Moon"));
    }

    [Fact]
    public void Initializers_run_by_order_with_stable_ties_and_instance_is_published_after_them()
    {
        var inits = new List<Initializer>();
        var (_, c) = Build(app =>
        {
            // Created in the order zero, minus-a, minus-b. Sorting by order puts the two at -10
            // first, and they keep their creation order between them.
            foreach (var (label, order) in new[] { ("zero", 0), ("minus-a", -10), ("minus-b", -10) })
            {
                var i = new SceneObject(app, label).AddComponent<Initializer>();
                i.label = label;
                i.orderValue = order;
                inits.Add(i);
            }
        });
        Assert.Equal(new[] { "minus-a", "minus-b", "zero" }, Initializer.log);
        Assert.All(inits, i => Assert.False(i.sawInstance));
        Assert.Same(c, SceneModulesContainer.instance);
    }

    [Fact]
    public void Users_get_their_container_and_module_and_a_missing_module_leaves_them_empty()
    {
        MoonUser? withMoon = null;
        var (app, c) = Build(app =>
        {
            new SceneObject(app, "Moon").AddComponent<Moon>();
            withMoon = new SceneObject(app, "User").AddComponent<MoonUser>();
        });
        Assert.NotNull(withMoon!.upgradeManager);

        var (app2, c2) = Build(app => withMoon = new SceneObject(app, "User").AddComponent<MoonUser>());
        // Build replaced withMoon with a user from a scene that has no Moon, so its property stays
        // null and nothing throws.
        Assert.Null(withMoon!.upgradeManager);

        var late = new SceneObject(app2, "Late").AddComponent<MoonUser>();
        // Objects made after the scene switch are handed to the container by hand; here too the
        // missing module leaves the property null.
        c2.Initialize(late.sceneObject);
        Assert.Null(late.upgradeManager);
    }

    [Fact]
    public void An_inactive_object_registers_nothing_but_its_own_initializer_runs_with_the_container()
    {
        var (app, c) = Build(app => new SceneObject(app, "Moon").AddComponent<Moon>());
        var fish = new SceneObject(app, "Pooled fish");
        fish.SetActive(false);
        var user = fish.AddComponent<SceneUser>();
        var moonUser = new SceneObject("Eye", fish).AddComponent<MoonUser>();

        // For an inactive root its own user gets the container before its initializer runs, but
        // the child's Moon request stays unfilled although the scene has a Moon, and the object is
        // not added to scope.
        c.Initialize(fish);

        Assert.True(user.hadContainerAtInitialize);
        Assert.Null(moonUser.upgradeManager);
        Assert.DoesNotContain(fish, c.scope);
    }

    [Fact]
    public void A_duplicate_module_stops_the_scan_with_an_error_naming_both_objects()
    {
        MoonUser? user = null;
        var (app, _) = Build(app =>
        {
            new SceneObject(app, "First").AddComponent<Moon>();
            new SceneObject(app, "Second").AddComponent<Moon>();
            user = new SceneObject(app, "User").AddComponent<MoonUser>();
        });
        // The error stops the start-up: the user gets no module even though one Moon was found,
        // and no instance is published.
        Assert.Equal(1, app.Errors("Duplicate module Moon on First and Second"));
        Assert.Null(user!.upgradeManager);
        Assert.Null(SceneModulesContainer.instance);
    }

    [Fact]
    public void Local_containers_are_ready_before_other_creation_hooks_and_after_scene_initializers()
    {
        LocalProbe? probe = null;
        Build(app =>
        {
            var fish = new SceneObject(app, "Fish");
            probe = new SceneObject("Brain", fish).AddComponent<LocalProbe>();
            new SceneObject("Tail", fish).AddComponent<Fin>();
            // Added after the probe and the module, so readiness in the probe's creation hook
            // can't come from the order in which components were added.
            fish.AddComponent<LocalModulesContainer>();
            var init = new SceneObject(app, "Init").AddComponent<Initializer>();
            init.label = "init";
        });
        Assert.True(probe!.sawModules);
        // The initializer is also added after the probe, so a filled log shows that the creation
        // hook waited for the scene's initializers.
        Assert.True(probe.sawInitializersRun);
    }

    [Fact]
    public void Destroying_an_old_container_does_not_clear_the_new_instance()
    {
        var (app, _) = Build(_ => { });
        SceneModulesContainer? second = null;
        // The switch removes the first scene's container; its cleanup must leave the static field
        // alone when that already holds the new one.
        app.SwitchScene("Next", _ => second = new SceneObject(app, "Modules").AddComponent<SceneModulesContainer>());
        Assert.Same(second, SceneModulesContainer.instance);
    }
}
