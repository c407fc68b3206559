using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Input;
using Engine.Tweens;
using Engine.Ui;
using GameCore.Scripts.Game.Pause;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Tutorial;

/// <summary>
/// A tutorial overlay with a text. Shown, it pauses the game (where the scene has a pause) and, when it skips on tap,
/// goes away at the next tap anywhere on the screen. It hides itself and its external overlay when it is created.
/// </summary>
public class TutorialMask : Behaviour, ISceneModulesUser
{
    public const float FadeInDuration = 0.5f;
    public const float FadeOutDuration = 0.35f;

    [Authored] internal bool _skipOnTap = true;
    [Authored] internal SceneObject? _externalMask;
    [Authored] internal Label? _label;
    CanvasGroup? _canvasGroup;
    bool _groupLooked;
    PauseManager? _pauseManager;
    bool _pauseLooked;
    readonly Action<Float2> _onTap;
    bool _listening;

    public TutorialMask()
    {
        onHide = new TheSignal();
        _onTap = OnTap;
    }

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>Raised once a hide has faded out and the overlay is gone.</summary>
    public TheSignal onHide { get; }

    public bool skipOnTap => _skipOnTap;
    public SceneObject? externalMask => _externalMask;
    public Label? label => _label;

    /// <summary>True between the show's appearance and the tap that hides it.</summary>
    public bool isListeningForTap => _listening;

    /// <summary>The text on the overlay; nothing when the mask has no label.</summary>
    public string text
    {
        get => _label?.text ?? "";
        set
        {
            if (_label != null) _label.text = value;
        }
    }

    /// <summary>The canvas group on the mask's own object, looked up once.</summary>
    public CanvasGroup? canvasGroup
    {
        get
        {
            if (_groupLooked) return _canvasGroup;
            _groupLooked = true;
            return _canvasGroup = GetComponent<CanvasGroup>();
        }
    }

    /// <summary>The scene's pause, found without complaint: the menu has none.</summary>
    PauseManager? pauseManager
    {
        get
        {
            if (_pauseLooked && _pauseManager.IsAlive()) return _pauseManager;
            _pauseLooked = true;
            _pauseManager = null;
            var scope = modules?.scope;
            if (scope == null) return null;
            foreach (var obj in scope)
            {
                if (!obj.IsAlive()) continue;
                var found = obj.GetComponent<PauseManager>();
                if (found == null) continue;
                _pauseManager = found;
                break;
            }
            return _pauseManager;
        }
    }

    protected override void OnCreate()
    {
        sceneObject.SetActive(false);
        _externalMask?.SetActive(false);
    }

    /// <summary>
    /// After <paramref name="delay"/> s of game time: pauses the game, shows the external overlay, runs
    /// <paramref name="onStart"/>, shows the mask (listening for a tap when it skips on tap) and fades it in.
    /// </summary>
    public Sequence ShowMask(float delay, Action? onStart)
    {
        var tweens = TweenSystem.Of(app);
        tweens.Kill(this);
        StopListening();
        sceneObject.SetActive(false);
        SetAlpha(0f);
        var sequence = tweens.Sequence().Id(this).Link(sceneObject);
        sequence.AppendInterval(delay);
        sequence.AppendCallback(() =>
        {
            pauseManager?.Pause(this);
            _externalMask?.SetActive(true);
            onStart?.Invoke();
            sceneObject.SetActive(true);
            if (_skipOnTap) StartListening();
        });
        var group = canvasGroup;
        if (group != null) sequence.Append(group.FadeTween(1f, FadeInDuration));
        else sequence.AppendInterval(FadeInDuration);
        return sequence;
    }

    /// <summary>
    /// Fades the mask out over 0.35 s of game time, then hides it and its external overlay and raises
    /// <see cref="onHide"/>. A pause the mask still holds is let go of at once.
    /// </summary>
    public Sequence HideMask()
    {
        var tweens = TweenSystem.Of(app);
        tweens.Kill(this);
        StopListening();
        // a mask hidden by the script rather than a tap must not leave the game paused
        pauseManager?.Continue(this);
        var sequence = tweens.Sequence().Id(this).Link(sceneObject);
        var group = canvasGroup;
        if (group != null) sequence.Append(group.FadeTween(0f, FadeOutDuration));
        else sequence.AppendInterval(FadeOutDuration);
        sequence.AppendCallback(() =>
        {
            _externalMask?.SetActive(false);
            sceneObject.SetActive(false);
            onHide.Dispatch();
        });
        return sequence;
    }

    /// <summary>Waits <paramref name="showTime"/> s of game time, then hides as <see cref="HideMask()"/> does.</summary>
    public Sequence HideMask(float showTime)
    {
        var sequence = TweenSystem.Of(app).Sequence().Link(sceneObject);
        sequence.AppendInterval(showTime);
        sequence.AppendCallback(() => HideMask());
        return sequence;
    }

    void SetAlpha(float alpha)
    {
        var group = canvasGroup;
        if (group != null) group.alpha = alpha;
    }

    void StartListening()
    {
        if (_listening) return;
        _listening = true;
        InputState.Of(app).onTap.AddListener(_onTap);
    }

    void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        InputState.Of(app).onTap.RemoveListener(_onTap);
    }

    void OnTap(Float2 _)
    {
        if (!_listening) return;
        StopListening();
        pauseManager?.Continue(this);
        HideMask();
    }

    protected override void OnDestroy() => StopListening();
}
