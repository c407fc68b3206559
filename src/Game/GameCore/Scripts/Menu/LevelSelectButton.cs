/*
 * Listens to the button on its own object while enabled, and on a click asks the LevelManager for
 * the current level and the SceneLoadManager to change to that level's scene. Any missing piece
 * ends the click with no scene change.
 */
using Engine.Core;
using Engine.Ui;
using GameCore.Scripts.Game.Level;
using Tarvel.Core.Scenes;

namespace GameCore.Scripts.Menu;

/// <summary>Starts the current level: changes to its scene unless a scene load already runs. Starting costs nothing.</summary>
public class LevelSelectButton : Behaviour
{
    Button? _button;
    /// <summary>
    /// Tells "not looked yet" from "looked and found none", so GetComponent runs only once even
    /// when there is no button.
    /// </summary>
    bool _buttonLooked;
    readonly Action _onClick;

    public LevelSelectButton() => _onClick = OnClick;

    /// <summary>The button on the same object.</summary>
    public Button? button
    {
        get
        {
            if (!_buttonLooked)
            {
                _buttonLooked = true;
                _button = GetComponent<Button>();
            }
            return _button;
        }
    }

    protected override void OnEnable() => button?.onClick.AddListener(_onClick);

    protected override void OnDisable() => button?.onClick.RemoveListener(_onClick);

    void OnClick()
    {
        var loader = SceneLoadManager.instance;
        // A second click during a running load ends here, before the level is selected again.
        if (loader == null || loader.isLoading) return;
        var levels = LevelManager.instance;
        if (levels == null)
        {
            Log.Error("The play button has no level manager to ask for the current level.", this);
            return;
        }
        var config = levels.GetAndSelectCurrentLevel().levelConfig;
        var scene = config.sceneConfig?.sceneName;
        // Covers both a level without a scene config and one whose scene name is empty.
        if (string.IsNullOrEmpty(scene))
        {
            Log.Error($"Level \"{config.id}\" names no scene to play it in.", this);
            return;
        }
        loader.ChangeScene(scene);
    }
}
