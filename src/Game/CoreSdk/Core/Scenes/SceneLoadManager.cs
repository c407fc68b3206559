using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Tarvel.Core.Scenes.Loading;
using Tarvel.Core.Signals;

namespace Tarvel.Core.Scenes;

/// <summary>
/// The one scene changer of the process: loads the next scene behind the loading screen and reports a smoothed
/// progress from 0 to 1. A change asked for while one runs is dropped.
/// </summary>
public class SceneLoadManager : Behaviour
{
    static readonly AppLocal<SceneLoadManager> s_instance = new();

    public static SceneLoadManager? instance => s_instance.value;

    [Authored] internal LoadingScreen? _loadingScreen;
    [Authored] internal float _firstLoadingProgressCap = 0.75f;
    [Authored] internal float _secondLoadingDuration;
    SceneLoad? _preparedSceneOperation;

    public bool isLoading { get; private set; }
    public TheSignal onLoadingStart { get; } = new();
    public TheSignal<float> onLoadingProgressChange { get; } = new();
    public TheSignal onLoadingCompleted { get; } = new();

    protected override void OnCreate()
    {
        // a later one (from a scene loaded again) gives way to the first
        if (!s_instance.Claim(this)) Destroy(sceneObject);
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    public void ChangeScene(string sceneName)
    {
        if (isLoading) return;
        StartRoutine(Load(sceneName));
    }

    IEnumerator Load(string sceneName)
    {
        _loadingScreen?.Show();
        isLoading = true;
        onLoadingStart.Dispatch();

        try
        {
            _preparedSceneOperation = SceneManager.Of(app).LoadAsync(sceneName);
            _preparedSceneOperation.allowActivation = false;
        }
        catch (ArgumentException e)
        {
            // a scene the engine cannot load: give the game back instead of loading for ever
            Log.Error($"Scene \"{sceneName}\" cannot be loaded: {e.Message}", this);
            isLoading = false;
            _loadingScreen?.Hide(false);
            yield break;
        }

        var operation = _preparedSceneOperation;
        float p = 0f;
        while (operation.progress < 0.9f)
        {
            p = operation.progress * _firstLoadingProgressCap;
            onLoadingProgressChange.Dispatch(p);
            yield return null;
        }
        yield return null;

        operation.allowActivation = true;
        float t = 0f;
        while (t < _secondLoadingDuration)
        {
            t += Time.deltaTime;
            p += (1f - p) * MathX.Clamp01(t / _secondLoadingDuration);
            onLoadingProgressChange.Dispatch(p);
            yield return null;
        }

        isLoading = false;
        onLoadingCompleted.Dispatch();
        _loadingScreen?.Hide(true);
    }
}
