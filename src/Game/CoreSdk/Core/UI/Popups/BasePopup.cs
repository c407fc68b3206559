using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Signals;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.UI.Popups;

/// <summary>
/// A popup over the game: a dimming overlay and a panel that fade in (with a scale punch) and out. Its signals come
/// in the order showStarted, showCompleted, hideStarted, hideCompleted; a show or hide interrupted by the other never
/// completes. Show and Hide are ignored while the matching blocker holds a sender.
/// </summary>
public abstract partial class BasePopup : Behaviour, ISceneModulesUser, ISceneInitializer
{
    const float OverlayShowTime = 0.2f;
    const float GraphicShowTime = 0.15f;
    const float PunchTime = 0.35f;
    const float OverlayHideTime = 0.15f;
    const float GraphicHideTime = 0.2f;
    static readonly Float3 PunchAmount = new(0.25f, 0.25f, 0.25f);

    /// <summary>The body: active only from the start of a show to the end of a hide.</summary>
    internal SceneObject? _content;
    /// <summary>The dimming backdrop: alpha 0 hidden, 1 shown.</summary>
    internal CanvasGroup? _overlay;
    /// <summary>The panel: faded, and its scale punched on a show.</summary>
    internal CanvasGroup? _graphic;
    internal bool _punchZoom = true;

    /// <summary>Show and hide tweens run on unscaled time, so they play while the time scale is 0.</summary>
    public bool isIndependentTweensUpdate;

    readonly Action _onShowSequenceKilled;
    readonly Action _onShowSequenceCompleted;
    readonly Action _onHideSequenceCompleted;

    protected BasePopup()
    {
        showBlocker = new Blocker();
        hideBlocker = new Blocker();
        showStarted = new TheSignal();
        showCompleted = new TheSignal();
        hideStarted = new TheSignal();
        hideCompleted = new TheSignal();
        _onShowSequenceKilled = RestoreGraphicScale;
        _onShowSequenceCompleted = CompleteShow;
        _onHideSequenceCompleted = CompleteHide;
    }

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>While it holds any sender, <see cref="Show"/> does nothing.</summary>
    public Blocker showBlocker { get; }

    /// <summary>While it holds any sender, <see cref="Hide"/> does nothing.</summary>
    public Blocker hideBlocker { get; }

    /// <summary>False from the start of a show to the start of the next hide.</summary>
    public bool isHidden { get; private set; } = true;

    /// <summary>Raised after OnShowStart, before the content is made active.</summary>
    public TheSignal showStarted { get; }
    public TheSignal showCompleted { get; }
    public TheSignal hideStarted { get; }

    /// <summary>Raised before the content is made inactive.</summary>
    public TheSignal hideCompleted { get; }

    /// <summary>The scene's storage, looked up on every use; null when the scene has none.</summary>
    public PopupStorage? popupStorage => modules?.GetModule<PopupStorage>();

    /// <summary>Popups initialize before every other scene initializer.</summary>
    public virtual int order => -10000;

    /// <summary>Run once by the scene container: registers with the storage, hides at once, takes over twin popups.</summary>
    public virtual void Initialize()
    {
        popupStorage?.Add(this);
        ForceHide();
        AbsorbTwins();
        _content?.SetActive(false);
        if (_overlay != null) _overlay.alpha = 0f;
        if (_graphic != null) _graphic.alpha = 0f;
        InitPrepare();
    }

    /// <summary>The name the storage finds the popup by.</summary>
    public abstract string id { get; }

    protected virtual void InitPrepare() { }

    /// <summary>Starts a show unless the popup is already showing or shown, or the show blocker holds a sender.</summary>
    public virtual void Show()
    {
        if (!isHidden || showBlocker.isBlocked) return;
        isHidden = false;
        OnShowStart();
        showStarted.Dispatch();
        SetContentActive(true);

        var tweens = TweenSystem.Of(app);
        tweens.Kill(this);
        // the timeline keeps its length when the editor left a reference empty
        var sequence = tweens.Sequence().Id(this).Link(sceneObject).Unscaled(isIndependentTweensUpdate)
            .AppendInterval(_punchZoom ? PunchTime : OverlayShowTime);
        if (_overlay != null) sequence.Insert(0f, _overlay.FadeTween(1f, OverlayShowTime).Ease(Ease.Linear));
        if (_graphic != null)
        {
            sequence.Insert(0f, _graphic.FadeTween(1f, GraphicShowTime).Ease(Ease.Linear));
            if (_punchZoom) sequence.Insert(0f, _graphic.transform.PunchScaleTween(PunchAmount, PunchTime, vibrato: 3, elasticity: 1f));
        }
        sequence.Killed(_onShowSequenceKilled).Completed(_onShowSequenceCompleted);
    }

    protected virtual void OnShowStart() { }
    protected virtual void OnShowComplete() { }

    /// <summary>Starts a hide unless the popup is already hiding or hidden, or the hide blocker holds a sender.</summary>
    public virtual void Hide()
    {
        if (isHidden || hideBlocker.isBlocked) return;
        isHidden = true;
        OnHideStart();
        hideStarted.Dispatch();

        var tweens = TweenSystem.Of(app);
        tweens.Kill(this);
        // not linked: a popup destroyed while hiding still finishes its hide, so its listeners hear the end
        var sequence = tweens.Sequence().Id(this).Unscaled(isIndependentTweensUpdate).AppendInterval(GraphicHideTime);
        if (_overlay != null) sequence.Insert(0f, _overlay.FadeTween(0f, OverlayHideTime));
        if (_graphic != null) sequence.Insert(0f, _graphic.FadeTween(0f, GraphicHideTime).Ease(Ease.Linear));
        sequence.Completed(_onHideSequenceCompleted);
    }

    protected virtual void OnHideStart() { }
    protected virtual void OnHideComplete() { }

    /// <summary>Shows at once, without tweens or showStarted; leaves <see cref="isHidden"/> as it is.</summary>
    public void ShowInternal()
    {
        SetContentActive(true);
        if (_graphic != null) _graphic.alpha = 1f;
        if (_overlay != null) _overlay.alpha = 1f;
        OnShowComplete();
        showCompleted.Dispatch();
        popupStorage?.onShow.Dispatch(this);
    }

    /// <summary>
    /// Hides at once, without tweens: hideStarted, then the whole end of a hide and the storage's onHide. It changes
    /// neither <see cref="isHidden"/> nor a running tween, and does not call OnHideStart.
    /// </summary>
    public void ForceHide()
    {
        hideStarted.Dispatch();
        OnHideComplete();
        SetContentActive(false);
        if (_graphic != null) _graphic.alpha = 0f;
        if (_overlay != null) _overlay.alpha = 0f;
        hideCompleted.Dispatch();
        popupStorage?.onHide.Dispatch(this);
    }

    void CompleteShow()
    {
        OnShowComplete();
        showCompleted.Dispatch();
        popupStorage?.onShow.Dispatch(this);
    }

    void CompleteHide()
    {
        OnHideComplete();
        hideCompleted.Dispatch();
        SetContentActive(false);
    }

    void RestoreGraphicScale()
    {
        if (_graphic.IsAlive()) _graphic!.transform.localScale = Float3.One;
    }

    void SetContentActive(bool active)
    {
        if (_content.IsAlive()) _content!.SetActive(active);
    }

    /// <summary>Takes the references of every other popup on this object (the last one's win) and destroys it.</summary>
    void AbsorbTwins()
    {
        var twins = sceneObject.GetComponents<BasePopup>();
        foreach (var twin in twins)
        {
            if (ReferenceEquals(twin, this)) continue;
            _content = twin._content;
            _overlay = twin._overlay;
            _graphic = twin._graphic;
            app.DestroyImmediate(twin);
        }
    }

    protected override void OnDestroy()
    {
        showBlocker.Dispose();
        hideBlocker.Dispose();
    }
}
