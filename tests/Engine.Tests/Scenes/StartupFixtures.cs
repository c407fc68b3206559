using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tests.Injection;

namespace Engine.Tests.Scenes;

public interface IUsesModules
{
    object? modules { get; set; }
}

/// <summary>Stands for a local module container: hands itself to the users of its own tree when created.</summary>
[ExecutionOrder(-1000)]
public sealed class LocalContainerFake : JournalProbe
{
    protected internal override void OnCreate()
    {
        foreach (var user in sceneObject.GetComponentsInChildren<IUsesModules>(includeInactive: true)) user.modules ??= this;
        base.OnCreate();
    }
}

/// <summary>Stands for the scene module container: runs the scene's initializers when created.</summary>
[ExecutionOrder(-900)]
public sealed class SceneContainerFake : JournalProbe
{
    protected internal override void OnCreate()
    {
        base.OnCreate();
        foreach (var root in app.activeScene.GetRootObjects())
            foreach (var i in root.GetComponentsInChildren<InitializerFake>(includeInactive: true)) i.Initialize();
    }
}

public sealed class InitializerFake : JournalProbe
{
    public bool initialized;
    public void Initialize()
    {
        initialized = true;
        Note("initialize");
    }
}

/// <summary>Reads its container and the initializers in its creation hook, as a module user does.</summary>
public sealed class ModulesProbe : JournalProbe, IUsesModules
{
    public object? modules { get; set; }
    public bool sawModules, sawInitialized;

    protected internal override void OnCreate()
    {
        base.OnCreate();
        sawModules = modules != null;
        sawInitialized = app.activeScene.GetRootObjects().SelectMany(r => r.GetComponentsInChildren<InitializerFake>(true)).All(i => i.initialized);
    }
}

/// <summary>Stands for the staged starter: its injection method starts a routine whose first stage is at an end of frame.</summary>
public sealed class StarterFake : JournalProbe
{
    public readonly List<object> registered = new();

    [Inject]
    void Begin() => StartRoutine(Stages());

    IEnumerator Stages()
    {
        yield return new WaitForEndOfFrame();
        Note("stage");
    }
}

/// <summary>A plain controller that registers with the starter inside its injection and is disposed with its scene.</summary>
public sealed class ControllerFake : IDisposable
{
    [Inject] StarterFake? _starter = null;
    [Inject] Journal? _journal = null;

    [Inject]
    void Inject()
    {
        _starter!.registered.Add(this);
        _journal!.Add("controller:inject");
    }

    public void Dispose() => _journal!.Add("controller:dispose");
}

/// <summary>A scene the way game content writes one: objects, the components to bind, the installers.</summary>
public sealed class StartupScene(string sceneName, Journal journal) : SceneSetup
{
    public override string name => sceneName;
    public ModulesProbe? probe;
    public JournalProbe? early;
    public InitializerFake? late;
    public bool earlySawLateCreated;

    public override void Build(Application app, Scene scene)
    {
        var starter = new SceneObject(app, "starter");
        JournalProbe.On<StarterFake>(starter, journal, name + ".starter");

        early = JournalProbe.On(new SceneObject(app, "early"), journal, name + ".early");
        early.onEnable = _ => earlySawLateCreated = journal.lines.Contains(name + ".init:create");
        var player = new SceneObject(app, "player");
        probe = JournalProbe.On<ModulesProbe>(new SceneObject("model", player), journal, name + ".probe");
        JournalProbe.On<LocalContainerFake>(player, journal, name + ".local");
        var sleeper = new SceneObject(app, "sleeper");
        sleeper.SetActive(false);
        JournalProbe.On(sleeper, journal, name + ".sleeper");
        late = JournalProbe.On<InitializerFake>(new SceneObject(app, "spawner"), journal, name + ".init");
        JournalProbe.On<SceneContainerFake>(new SceneObject(app, "modules"), journal, name + ".scene");
    }

    public override IEnumerable<Installer> Installers()
    {
        yield return new SceneComponentsInstaller(typeof(StarterFake));
        yield return new ActionInstaller(c =>
        {
            c.BindInstance(journal);
            c.BindSingle<ControllerFake>();
        });
    }
}
