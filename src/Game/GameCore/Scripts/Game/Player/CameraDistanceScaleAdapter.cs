using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// Keeps an object's size on screen as the player camera pulls back: at each level-up its scale eases to its scale at
/// creation times the new level's camera distance over the first level's. Nothing changes before the first level-up.
/// </summary>
public class CameraDistanceScaleAdapter : Behaviour
{
    [Authored] internal bool _getScaleOnAwake = true;
    [Authored] internal Float3 _baseScale = Float3.One;
    [Authored] internal float _adaptDuration = 0.35f;
    Float3 _startScale;
    Tween _scaleTween;
    PlayerLevelModule? _levelModule;
    readonly Action _onLevelUp;

    public CameraDistanceScaleAdapter() => _onLevelUp = OnLevelUp;

    public Float3 startScale => _startScale;

    /// <summary>The scene player's level module, kept once found.</summary>
    PlayerLevelModule? levelModule
    {
        get
        {
            if (_levelModule.IsAlive()) return _levelModule;
            var player = SceneModulesContainer.GetModuleStatic<PlayerView>();
            _levelModule = player?.modules?.GetModule<PlayerLevelModule>();
            return _levelModule;
        }
    }

    protected override void OnCreate() => _startScale = transform.localScale;

    protected override void OnEnable() => levelModule?.onLevelUp.On(_onLevelUp);

    protected override void OnDisable()
    {
        if (_levelModule.IsAlive()) _levelModule!.onLevelUp.Off(_onLevelUp);
    }

    void OnLevelUp()
    {
        var levels = levelModule;
        var current = levels?.GetCurrentLevel();
        var first = levels?.GetFirstLevel();
        if (current == null || first == null || first.cameraDistance == 0f) return;
        _scaleTween.Kill();
        var target = _startScale * (current.cameraDistance / first.cameraDistance);
        _scaleTween = transform.ScaleTween(target, _adaptDuration).Link(sceneObject);
    }
}
