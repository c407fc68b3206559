/*
 * Plays the effects of a level-up when the player's level module signals one. OnLevelUp first runs
 * the parts that need no level data: flash, particles, animation, haptics and message. It then
 * uses the current level's entry for the model scale and the camera distance, with a punch in
 * between. Growth, punch and zoom outlive the call, so a further level-up stops the earlier one of
 * its kind before starting anew. Missing parts, services or modules skip only the effects that
 * depend on them.
 */
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Tweens;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.DI;
using Tarvel.Core.Fx;
using Tarvel.Core.Signals.Api;
using Tarvel.Core.Tools.Haptic;
using Tarvel.Core.UI.Messages;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// The show of a level-up: a flash, sparkles and a flourish of the fish, a buzz, "Level Up!" over the fish, the growth
/// to the new level's scale, a punch, and the player camera easing back to the new level's distance.
/// </summary>
public class LevelUpFx : InjectableMono, ILocalContainerUser
{
    public const string Message = "Level Up!";
    public const float MessageScale = 1.65f;
    public static readonly Float3 MessageOffset = new(0f, 2f, 0f);

    [Authored] internal ParticleSystem? _particle;
    [Authored] internal EmissionBlinker? _emissionBlinker;
    [Authored] internal PunchConfig? _punchConfig;
    [Authored] internal MoveConfig? _cameraZoomConfig;
    [Authored] internal ScaleConfig? _playerGrowthConfig;
    [Authored] internal AnimationApplier? _levelUpAnimation;
    [Inject(optional: true)] internal TransformPuncher? transformPuncher;
    [Inject(optional: true)] internal UiMessagePresenter? messagePresenter;
    [Inject(optional: true)] internal IHapticService? haptic;
    PunchModel? _currentModel;
    CameraFraming? _transposer;
    bool _transposerLooked;
    Tween _scaleTween;
    readonly Action _onLevelUp;

    public LevelUpFx() => _onLevelUp = OnLevelUp;

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    PlayerView? player => modules?.GetModule<PlayerView>();

    /// <summary>The player camera's framing, looked up once.</summary>
    CameraFraming? transposer
    {
        get
        {
            // After the first search the result stands, even an empty one; a framing destroyed
            // since then reads as null.
            if (_transposerLooked) return _transposer.IsAlive() ? _transposer : null;
            _transposerLooked = true;
            var cam = player?.playerCamera;
            _transposer = cam.IsAlive() ? cam!.framing : null;
            return _transposer;
        }
    }

    protected override List<ISignalCallback> GetListeners()
    {
        var list = base.GetListeners();
        // The level module has to be reachable when the listeners are gathered, otherwise no
        // level-up reaches this component. The callback joins the base class's list instead of
        // being kept here.
        var levels = modules?.GetModule<PlayerLevelModule>();
        if (levels != null) list.Add(levels.onLevelUp.On(_onLevelUp));
        return list;
    }

    void OnLevelUp()
    {
        if (_emissionBlinker.IsAlive()) _emissionBlinker!.ApplyBlink();
        if (_particle.IsAlive()) _particle!.Play();
        if (_levelUpAnimation.IsAlive()) _levelUpAnimation!.Apply();

        var view = player;
        var entry = modules?.GetModule<PlayerLevelModule>()?.GetCurrentLevel();
        haptic?.Success();
        ShowMessage(view);
        // Without a level entry there is no scale or distance to aim for. The punch is skipped as
        // well, although it reads nothing from the entry.
        if (entry == null) return;

        var models = modules?.GetModule<ViewModelsContainer>();
        // Two growth tweens on one root would fight over its scale, so the old one goes first. The
        // new one starts from the scale reached so far.
        _scaleTween.Kill();
        var growth = models?.permanentChangesRoot;
        if (growth != null && _playerGrowthConfig != null)
            _scaleTween = _playerGrowthConfig.GetTween(new Float3(entry.modelScale), growth).Link(sceneObject);

        var fx = models?.fxRoot;
        if (transformPuncher != null && fx != null && _punchConfig != null)
        {
            // Takes the last punch off before adding another, so two level-ups in quick succession
            // do not stack their punches on the same root.
            if (_currentModel != null) transformPuncher.Remove(_currentModel);
            _currentModel = transformPuncher.Punch(fx, _punchConfig);
        }

        ZoomCamera(entry.cameraDistance);
    }

    void ShowMessage(PlayerView? view)
    {
        if (messagePresenter == null) return;
        var message = messagePresenter.GetMessageView().SetMessage(Message).SetIcon(null);
        var panel = message.panel;
        panel.transform.localScale = new Float3(MessageScale);
        // The message follows the player's transform, held 2 units above it by the offset. Without
        // a player it is still shown, just not attached.
        if (view != null) panel.canvasWorldPositionLinker?.Magnet(view.transform, MessageOffset);
    }

    /// <summary>
    /// Eases the camera distance to the target, then once more from where it arrived. Both tweens carry this
    /// component as id, so the next level-up stops the pair before its own zoom starts.
    /// </summary>
    void ZoomCamera(float target)
    {
        var framing = transposer;
        if (framing == null) return;
        var tweens = TweenSystem.Of(app);
        // Has to come before Zoom: the new tween gets the same id and would be killed along with
        // the old pair.
        tweens.Kill(this);
        // The second Zoom is created only on completion, so it reads the camera distance at that
        // moment. If something moved the camera to 11 while the target is 12, it covers the last
        // 1.
        Zoom(framing, target).Completed(() => Zoom(framing, target));
    }

    Tween Zoom(CameraFraming framing, float target)
    {
        // Without a zoom config the duration is 0 and no ease is set, yet the zoom is not skipped.
        var tween = TweenSystem.Of(app).Float(framing.cameraDistance, target, _cameraZoomConfig?.duration ?? 0f, d =>
        {
            // The tween is linked to this object, not to the camera, so the framing can be gone
            // while the tween still runs.
            if (framing.IsAlive()) framing.cameraDistance = d;
        }).Id(this).Link(sceneObject);
        if (_cameraZoomConfig != null) tween.Ease(_cameraZoomConfig.ease);
        return tween;
    }
}
