using Engine.Assets;

namespace Tarvel.Core.Scenes;

/// <summary>Names one scene of the engine; level configs, the loading scene and the menu point at scenes through it.</summary>
public class SceneConfig : ConfigAsset
{
    [Authored] public string sceneName = "";
}
