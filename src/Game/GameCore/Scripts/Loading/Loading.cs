using Engine.Assets;
using Engine.Injection;
using Engine.Tweens;
using GameCore.Scripts.Game.Tutorial;
using Tarvel.Core.Analytics;
using Tarvel.Core.DI;
using Tarvel.Core.Scenes;

namespace GameCore.Scripts.Loading;

/// <summary>
/// The first scene's one decision: once analytics is ready, wait a second and go to the tutorial until it has been
/// won once, to the menu afterwards.
/// </summary>
public class Loading : InjectableMono
{
    [Authored] internal SceneConfig? _menuScene;
    [Authored] internal SceneConfig? _tutorialScene;
    [Inject] IAnalytics? _analytics;
    bool _loadStarted;

    protected override void OnInjectComplete()
    {
        if (_analytics == null) return;
        if (_analytics.isLoaded) LoadStep();
        else _analytics.loaded.Once(LoadStep);
    }

    void LoadStep()
    {
        if (_loadStarted) return;
        _loadStarted = true;
        var target = LevelTutorial.completed.value ? _menuScene : _tutorialScene;
        TweenSystem.Of(app).DelayedCall(1f, () =>
        {
            if (target != null) SceneLoadManager.instance?.ChangeScene(target.sceneName);
        });
    }
}
