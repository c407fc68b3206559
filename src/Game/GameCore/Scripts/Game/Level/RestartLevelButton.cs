using Engine.Core;
using Engine.Scenes;
using Engine.Ui;

namespace GameCore.Scripts.Game.Level;

/// <summary>Plays the level again: the scene is loaded anew at once, without the loading screen; the orders stay the level's.</summary>
public class RestartLevelButton : Behaviour
{
    Button? _buttonCached;
    readonly Action _onClick;

    public RestartLevelButton() => _onClick = Restart;

    Button? button => _buttonCached.IsAlive() ? _buttonCached : _buttonCached = GetComponent<Button>();

    protected override void OnEnable() => button?.onClick.AddListener(_onClick);

    protected override void OnDisable() => button?.onClick.RemoveListener(_onClick);

    void Restart() => SceneManager.Of(app).Load(app.activeScene.name);
}
