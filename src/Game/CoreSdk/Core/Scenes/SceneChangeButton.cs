/*
 * Passes clicks on the object's own Button to SceneLoadManager, listening only while enabled: the
 * listener added on enable is removed on disable, so re-enabling doesn't make one click call
 * OnClick twice.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace Tarvel.Core.Scenes;

/// <summary>A button that changes to its scene unless a load is running.</summary>
public class SceneChangeButton : Behaviour
{
    [Authored] internal string _sceneName = "";
    Button? _button;

    Button? button => _button ??= GetComponent<Button>();

    protected override void OnEnable() => button?.onClick.AddListener(OnClick);

    protected override void OnDisable() => button?.onClick.RemoveListener(OnClick);

    void OnClick()
    {
        var manager = SceneLoadManager.instance;
        if (manager == null || manager.isLoading) return;
        manager.ChangeScene(_sceneName);
    }
}
