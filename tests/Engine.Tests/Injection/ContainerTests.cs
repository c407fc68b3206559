/*
 * Checks how Container fills objects, finds bindings and owns what it creates. Bindings are
 * registered first, Build closes registration and makes the singles, and after that Resolve and
 * Inject are used. A container may have a parent that it asks for contracts it lacks. Most
 * failures at resolve or injection time go to the app's log and leave null, while wrong
 * registration calls throw.
 */
using Engine.Core;
using Engine.Injection;

namespace Engine.Tests.Injection;

public class ContainerTests
{
    /// <summary>
    /// The project is built before the scene container that has it as parent, so its singles exist
    /// when the scene needs them.
    /// </summary>
    static (Application app, Container project, Container scene) TwoLevels(Action<Container>? projectBindings = null, Action<Container>? sceneBindings = null)
    {
        var app = TestApp.Create();
        var project = new Container(app, "Project");
        projectBindings?.Invoke(project);
        project.Build();
        var scene = new Container(app, "Scene", project, app.activeScene);
        sceneBindings?.Invoke(scene);
        scene.Build();
        return (app, project, scene);
    }

    [Fact]
    public void Members_of_every_access_and_level_are_filled_before_the_methods_run_base_first_once()
    {
        var (app, _, scene) = TwoLevels(p => p.BindSingle<IAnalytics, DebugAnalytics>(), s => s.BindSelfAndInterfaces<Haptics>());
        var presenter = new Presenter();

        scene.Inject(presenter);
        // The second call must not run the injection methods again; the list of calls below holds
        // each one once.
        scene.Inject(presenter);

        Assert.NotNull(presenter.analytics);
        Assert.NotNull(presenter.haptics);
        Assert.Same(scene, presenter.container);
        Assert.Equal(new[] { "base", "derived-ready", "derived" }, presenter.calls);
        Assert.Equal(0, app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public void Scene_bindings_fall_back_to_the_project_and_singles_are_one_instance_made_at_build()
    {
        var (_, project, scene) = TwoLevels(p => p.BindSingle<IAnalytics, DebugAnalytics>(), s => s.BindSelfAndInterfaces<Haptics>());

        var analytics = Assert.IsType<DebugAnalytics>(scene.Resolve<IAnalytics>());
        Assert.Same(analytics, project.Resolve<IAnalytics>());
        Assert.Equal(1, analytics.constructed);
        // One binding registers the class and its interfaces for the same instance, so all three
        // contracts give the same object.
        Assert.Same(scene.Resolve<Haptics>(), scene.Resolve<IHaptics>());
        Assert.Same(scene.Resolve<Haptics>(), scene.Resolve<IDisposable>());
        // The search goes from the scene up to the project and never down.
        Assert.False(project.TryResolve<IHaptics>(out _));
    }

    [Fact]
    public void An_unresolvable_member_stays_null_and_only_a_required_one_is_logged_with_type_and_member()
    {
        var app = TestApp.Create();
        var bare = new Container(app, "Bare");
        bare.Build();
        var presenter = new Presenter();

        bare.Inject(presenter);

        var errors = app.memoryLog.entries.Where(e => e.level == LogLevel.Error).Select(e => e.message).ToList();
        // Only the two required members are logged. The optional one stays null without an error.
        Assert.Equal(2, errors.Count);
        // The message names the class that declares the member, here the base class and not the
        // type of the injected object.
        Assert.Contains(errors, e => e.Contains("InjectableBase._analytics") && e.Contains("IAnalytics"));
        Assert.Contains(errors, e => e.Contains("Presenter.haptics") && e.Contains("IHaptics"));
        Assert.Null(presenter.haptics);
        Assert.Null(presenter._maybe);
        // the injection methods still run, once each
        Assert.Equal(new[] { "base:unfilled", "derived-ready", "derived:unfilled" }, presenter.calls);
    }

    [Fact]
    public void Singles_are_made_in_binding_order_and_a_needed_one_first_then_disposed_newest_first()
    {
        var journal = new Journal();
        var app = TestApp.Create();
        var c = new Container(app, "Scene", null, app.activeScene);
        c.BindInstance(journal);
        // Bound before the model it needs, so binding order alone would make it first; the journal
        // shows the model finished first.
        c.BindSingle<Listener>();
        c.BindSingle<Model>();
        c.BindInstance<IHaptics>(new Haptics());
        c.Build();

        Assert.Equal(new[] { "model:inject", "listener:inject" }, journal.lines);
        Assert.Single(c.Resolve<Model>()!.listeners);

        c.Dispose();
        // The first two lines are the injections. Disposal reverses the order of creation, so the
        // listener goes while its model is still usable.
        Assert.Equal(new[] { "listener:dispose", "model:dispose" }, journal.lines.Skip(2));
        // An instance handed in from outside is not disposed with the container.
        Assert.False(((Haptics)c.Resolve<IHaptics>()!).disposed);
    }

    [Fact]
    public void A_contract_bound_twice_is_an_error_when_it_is_asked_for()
    {
        var app = TestApp.Create();
        var c = new Container(app, "Scene");
        c.BindSelfAndInterfaces<Haptics>();
        // The class above already registered IDisposable through its interfaces, so this is the
        // second binding of that contract.
        c.BindSingle<IDisposable, Model>();
        c.Build();

        // Building with the duplicate is allowed. Asking for it logs an error and gives null
        // instead of picking one, and other contracts still resolve.
        Assert.Null(c.Resolve<IDisposable>());
        Assert.True(app.memoryLog.Contains("IDisposable is bound 2 times", LogLevel.Error));
        Assert.NotNull(c.Resolve<IHaptics>());
    }

    [Fact]
    public void A_hierarchy_binding_takes_the_first_match_in_root_order_inactive_included()
    {
        var app = TestApp.Create();
        var first = new SceneObject(app, "first");
        var hidden = new SceneObject("hidden", first);
        // Inactive, and a child of the first root. The search goes through the whole of one root
        // before the next, so this marker is found before the active one on the second root.
        hidden.SetActive(false);
        hidden.AddComponent<Marker>().tag = "inactive child";
        new SceneObject(app, "second").AddComponent<Marker>().tag = "second root";
        var c = new Container(app, "Scene", null, app.activeScene);
        c.BindFromHierarchy<Marker>();
        // Nothing in the scene matches this one, which is logged as an error and does not stop the
        // marker from resolving.
        c.BindFromHierarchy<JournalProbe>();
        c.Build();

        Assert.Equal("inactive child", c.Resolve<Marker>()!.tag);
        Assert.True(app.memoryLog.Contains("no JournalProbe in the scene", LogLevel.Error));
    }

    [Fact]
    public void Components_cannot_be_bound_as_singles_and_bindings_close_at_build()
    {
        var app = TestApp.Create();
        var c = new Container(app, "Scene");
        Assert.Throws<ArgumentException>(() => c.BindSingle<Marker>());
        // This container was created without a scene, so there is no hierarchy to search.
        Assert.Throws<InvalidOperationException>(() => c.BindFromHierarchy<Marker>());
        c.Build();
        // The same kind of call is legal before Build; afterwards the set of bindings is fixed.
        Assert.Throws<InvalidOperationException>(() => c.BindSingle<Model>());
    }
}
