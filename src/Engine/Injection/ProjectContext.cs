using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// The project container of an application: built once, from the project installers, before the first scene; every
/// scene container falls back to it.
/// </summary>
public sealed class ProjectContext
{
    readonly Application _app;
    readonly List<Installer> _installers = new();
    Container? _container;

    ProjectContext(Application app) => _app = app;

    public static ProjectContext Of(Application app) => app.GetService(static a => new ProjectContext(a));

    public bool isBuilt => _container != null;

    /// <summary>Adds a project installer; only before the container is built (before the first scene).</summary>
    public void AddInstaller(Installer installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        if (isBuilt) throw new InvalidOperationException($"The project container is built; {installer} comes too late.");
        _installers.Add(installer);
    }

    /// <summary>The project container, built on first use from the installers added so far.</summary>
    public Container container
    {
        get
        {
            if (_container != null) return _container;
            var c = new Container(_app, "Project");
            _container = c;
            foreach (var i in _installers) c.Install(i);
            c.Build();
            return c;
        }
    }
}
