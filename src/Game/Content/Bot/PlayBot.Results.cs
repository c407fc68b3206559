using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Ui;
using Game.Content.Scenes;
using GameCore.Scripts.Game.Level;
using Tarvel.Core.Misc;
using Tarvel.Core.UI.Popups;

namespace Game.Content.Bot;

public sealed partial class PlayBot
{
    /// <summary>Seconds the bot reads a result before it presses on, as a player would.</summary>
    public const float ResultReadTime = 3f;

    BasePopup? _result;
    float _resultSeen;

    /// <summary>The result popup it pressed through last; null before one.</summary>
    public BasePopup? pressedResult { get; private set; }

    /// <summary>
    /// While a result popup shows, waits a moment and then presses its way on: continue after a victory, retry after
    /// a defeat. True while a result is on screen, or outside a level, so the bot leaves the stick alone.
    /// </summary>
    bool PressThroughResults(Application app, SceneModulesContainer? modules)
    {
        var scene = app.activeScene.name;
        if (scene != SceneNames.gameScene && scene != SceneNames.tutorialScene) return true;
        var storage = modules?.GetModule<PopupStorage>();
        BasePopup? shown = storage?.Get<LevelCompletePopup>() is { isHidden: false } won ? won
            : storage?.Get<LevelEndPopup>() is { isHidden: false } lost ? lost : null;
        if (shown == null)
        {
            _result = null;
            return false;
        }
        if (!ReferenceEquals(shown, _result))
        {
            _result = shown;
            _resultSeen = 0f;
        }
        _resultSeen += app.time.unscaledDeltaTime;
        app.input.gamepadStick = Float2.Zero;
        if (_resultSeen < ResultReadTime) return true;

        string name = shown is LevelCompletePopup ? LevelHudContent.ContinueButtonName : LevelHudContent.RetryButtonName;
        var button = Find(shown.sceneObject, name)?.GetComponent<Button>();
        if (button != null && button.sceneObject.activeInHierarchy && button.interactable)
        {
            pressedResult = shown;
            _result = null;
            button.onClick.Invoke();
        }
        return true;
    }

    static SceneObject? Find(SceneObject root, string name)
    {
        if (root.name == name) return root;
        var t = root.transform;
        for (int i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i).sceneObject, name) is { } found) return found;
        return null;
    }
}
