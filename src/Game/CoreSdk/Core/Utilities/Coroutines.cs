using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Tarvel.Core.Utilities;

/// <summary>
/// The host of routines for code that is not a component. It lives from its first use (or from the scene that
/// places it) across every scene load; routines started on it stop with it.
/// </summary>
public class Coroutines : Behaviour
{
    sealed class Host
    {
        public Coroutines? instance;
        public bool destroyed;
    }

    static readonly AppLocal<Host> s_host = new();

    static Host StateOf(Application app)
    {
        var host = s_host.Get(app);
        if (host == null) s_host.Set(app, host = new Host());
        return host;
    }

    /// <summary>The host; made on first use as an object named "Coroutines" kept across scene loads.</summary>
    public static Coroutines instance
    {
        get
        {
            var app = Application.current;
            var host = StateOf(app);
            if (host.instance.IsAlive()) return host.instance!;
            var obj = new SceneObject(app, "Coroutines");
            var made = obj.AddComponent<Coroutines>();
            host.instance = made;
            app.KeepAcrossScenes(obj);
            return made;
        }
    }

    /// <summary>Starts the routine on the host, making the host first when needed.</summary>
    public static new Routine StartRoutine(IEnumerator routine) => ((Component)instance).StartRoutine(routine);

    /// <summary>Stops a routine of the host; does nothing when there is no host, or ever again once a host was destroyed.</summary>
    public static new void StopRoutine(Routine? routine)
    {
        var host = StateOf(Application.current);
        if (host.destroyed || !host.instance.IsAlive()) return;
        ((Component)host.instance!).StopRoutine(routine);
    }

    protected override void OnCreate()
    {
        // a host placed in a scene takes the role when there is none yet
        var host = StateOf(app);
        if (host.instance.IsAlive() && !ReferenceEquals(host.instance, this)) return;
        host.instance = this;
        app.KeepAcrossScenes(sceneObject);
    }

    protected override void OnDestroy()
    {
        var host = StateOf(app);
        if (!ReferenceEquals(host.instance, this)) return;
        host.destroyed = true;
        host.instance = null;
    }
}
