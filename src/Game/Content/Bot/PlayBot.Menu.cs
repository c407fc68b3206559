using Engine.Core;
using Engine.Ui;
using GameCore.Scripts.Game.Tutorial;
using GameCore.Scripts.Menu;
using GameCore.Scripts.Menu.Talents;
using Tarvel.Core.Misc;
using Tarvel.Core.UI.Popups;

namespace Game.Content.Bot;

public sealed partial class PlayBot
{
    /// <summary>Real seconds the bot looks at the menu between two presses.</summary>
    public const float MenuLookSeconds = 1.2f;

    Scene? _menuScene;
    MenuTutorial? _menuTutorial;
    LevelSelectButton? _play;
    TalentCardDrawPopup? _drawPopup;
    DrawTalentButton? _draw;
    float _menuSince;
    bool _menuPressing;
    Float2 _menuPressAt;

    /// <summary>The menu presses the bot has made, in order, by what it pressed.</summary>
    public List<string> menuPresses { get; } = new();

    /// <summary>
    /// In the menu, with the goal of winning, the bot does what the menu asks of a player: it follows the menu
    /// tutorial's steps, collects a drawn card, and then starts the next level. True while in the menu.
    /// </summary>
    bool PlayMenu(Application app)
    {
        var scene = app.activeScene;
        if (scene.name != SceneNames.mapScene) return false;
        var input = app.input;
        if (_menuPressing)
        {
            input.pointerPosition = _menuPressAt;
            input.pointerDown[0] = false;
            _menuPressing = false;
            return true;
        }
        if (goal != Goal.Win) return true;
        if (!ReferenceEquals(scene, _menuScene))
        {
            _menuScene = scene;
            _menuTutorial = Find<MenuTutorial>(scene);
            _play = Find<LevelSelectButton>(scene);
            _drawPopup = Find<TalentCardDrawPopup>(scene);
            _draw = Find<DrawTalentButton>(scene);
            _menuSince = app.time.unscaledTime;
        }
        if (app.time.unscaledTime - _menuSince < MenuLookSeconds) return true;

        var (what, at) = NextMenuPress();
        if (at == null || !at.sceneObject.activeInHierarchy) return true;
        _menuPressAt = new Float2(at.transform.position.X, at.transform.position.Y);
        input.pointerPosition = _menuPressAt;
        input.pointerDown[0] = true;
        _menuPressing = true;
        _menuSince = app.time.unscaledTime;
        menuPresses.Add(what);
        return true;
    }

    (string what, Component? at) NextMenuPress()
    {
        if (_drawPopup.IsAlive() && !_drawPopup!.isHidden)
            return ("collect", _drawPopup.GetComponentInChildren<ClosePopupButton>());
        var tutorial = _menuTutorial.IsAlive() ? _menuTutorial : null;
        return tutorial?.step switch
        {
            MenuTutorial.Step.CardsTab => ("cards tab", tutorial._targetTab),
            MenuTutorial.Step.Draw => ("draw", _draw),
            MenuTutorial.Step.GameTab => ("game tab", tutorial._gameTab),
            _ => ("play", _play),
        };
    }

    static T? Find<T>(Scene scene) where T : Component
    {
        foreach (var root in scene.GetRootObjects())
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        return null;
    }
}
