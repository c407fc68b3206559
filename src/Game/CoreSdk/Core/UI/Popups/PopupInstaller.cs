using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Injection;

namespace Tarvel.Core.UI.Popups;

/// <summary>
/// Scene installer: binds the scene's one <see cref="PopupStorage"/> under its own type and its interfaces, ready
/// when the container is built. A scene that placed no storage gets one on a new root object.
/// </summary>
public sealed class PopupInstaller : Installer
{
    public const string StorageObjectName = "PopupStorage";

    public override void Install(Container container)
    {
        var scene = container.scene ?? throw new InvalidOperationException("PopupInstaller is a scene installer.");
        var storage = Find(scene) ?? new SceneObject(container.app, StorageObjectName).AddComponent<PopupStorage>();
        container.BindInstance(storage);
        container.BindInstance<ISceneModule>(storage);
        container.BindInstance<IModule>(storage);
    }

    static PopupStorage? Find(Scene scene)
    {
        foreach (var root in scene.GetRootObjects())
        {
            var found = root.GetComponentInChildren<PopupStorage>(includeInactive: true);
            if (found != null) return found;
        }
        return null;
    }
}
