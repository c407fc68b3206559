using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace Tarvel.Core.Scenes.Loading;

/// <summary>Covers the game while a scene loads, with a bar and a percentage that follow the load's progress.</summary>
public class LoadingScreen : Behaviour
{
    [Authored] internal Slider? _slider;
    [Authored] internal Label? _sliderText;
    CanvasGroup? _canvasGroupCashed;
    bool _subscribed;

    CanvasGroup? canvasGroup => _canvasGroupCashed ??= GetComponent<CanvasGroup>();

    protected override void OnStart() => Subscribe();

    void Subscribe()
    {
        if (_subscribed || SceneLoadManager.instance is not { } manager) return;
        _subscribed = true;
        manager.onLoadingProgressChange.On(OnProgress);
    }

    void OnProgress(float p)
    {
        if (_slider != null) _slider.value = p;
        if (_sliderText != null) _sliderText.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", (int)(p * 100f));
    }

    /// <summary>A running fade-out is stopped first, so a load started during it keeps the screen up.</summary>
    public void Show()
    {
        TweenSystem.Of(app).Kill(this);
        sceneObject.SetActive(true);
        if (canvasGroup != null) canvasGroup.alpha = 1f;
        OnShow();
    }

    public void Hide(bool animate)
    {
        TweenSystem.Of(app).Kill(this);
        if (!animate || canvasGroup == null)
        {
            sceneObject.SetActive(false);
            return;
        }
        var group = canvasGroup;
        TweenSystem.Of(app).To(() => group.alpha, a => group.alpha = a, 0f, 0.5f)
            .Id(this)
            .Link(group.sceneObject)
            .Completed(() => sceneObject.SetActive(false));
        OnHide();
    }

    protected virtual void OnShow() { }
    protected virtual void OnHide() { }
}
