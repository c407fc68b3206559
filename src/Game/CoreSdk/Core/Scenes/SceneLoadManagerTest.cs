using Engine.Assets;
using Engine.Core;

namespace Tarvel.Core.Scenes;

/// <summary>Changes to its scene when <see cref="Change"/> is called (bound to a button while arranging scenes).</summary>
public class SceneLoadManagerTest : Behaviour
{
    [Authored] internal string _sceneName = "";

    public void Change() => SceneLoadManager.instance?.ChangeScene(_sceneName);
}
