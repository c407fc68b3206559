using Engine.Assets;
using Engine.Core;
using Engine.Injection;

namespace Engine.Scenes;

/// <summary>
/// One scene built by code: its name, the code that creates its root objects, its scene installers and the assets
/// loaded before it activates. Register it with <see cref="SceneManager.Register(SceneSetup)"/>.
/// </summary>
public abstract class SceneSetup
{
    public abstract string name { get; }

    /// <summary>
    /// Creates the scene's objects. Runs with every hook held: nothing wakes until the scene's container has injected
    /// all of them.
    /// </summary>
    public abstract void Build(Application app, Scene scene);

    /// <summary>The scene installers, asked afresh at each load and run in this order.</summary>
    public virtual IEnumerable<Installer> Installers() => Array.Empty<Installer>();

    /// <summary>Assets loaded by an asynchronous load before activation, a few each frame.</summary>
    public virtual IEnumerable<AssetKey> Preload() => Array.Empty<AssetKey>();

    public override string ToString() => name;
}
