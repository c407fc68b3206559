using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using GameCore.Scripts.Game.Pause;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>
/// The player's companion fish: a spinning ring of summon slots that trails the player, turning after its facing.
/// The ring's scale is its radius. Each summons upgrade raises the next of the level components under the module,
/// whose modifiers add companions and make them bigger, harder-biting, wider-circling or faster-spinning; the last
/// level component is never raised. The ring holds still while the game is paused.
/// </summary>
public class SummonsModule : Behaviour, ISceneModule, ISceneModulesUser, IPaused
{
    /// <summary>Game seconds the ring takes to reach a new radius.</summary>
    public const float RadiusTweenDuration = 0.35f;

    [Authored] internal PunchConfig? _punch;
    [Authored] internal List<Summon> _summons = new();
    [Authored] internal ModifiedValue<float> _damage = new();
    [Authored] internal SimpleRotator? _rotator;
    [Authored] internal ModifiedValue<float> _radius = new(1f);
    [Authored] internal float _angularSpeed;
    [Authored] internal float _additionalMoveSpeed;
    [Inject(optional: true)] internal TransformPuncher? puncher;
    List<SummonLevel>? _levels;
    Tween _scaleTween;
    [Authored] internal int _currentLevel;
    PlayerView? _playerView;
    bool _paused;
    readonly Action _onRadiusChange;

    public SummonsModule() => _onRadiusChange = TweenRadius;

    /// <summary>The scene's services, set by the scene container.</summary>
    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>The bite of every companion, before each one's own damage modifiers.</summary>
    public ModifiedValue<float> damage => _damage;

    /// <summary>The ring's radius: the uniform scale of the rotator's object.</summary>
    public ModifiedValue<float> radius => _radius;

    public SimpleRotator? rotator => _rotator;

    /// <summary>Every slot, active or not, in the order they are filled.</summary>
    public IReadOnlyList<Summon> summons => _summons;

    /// <summary>Every level component under the module, inactive ones included, in scene order; gathered on first use.</summary>
    public IReadOnlyList<SummonLevel> levels => _levels ??= GetComponentsInChildren<SummonLevel>(includeInactive: true);

    public TransformPuncher? transformPuncher => puncher;

    /// <summary>The index of the next level component to raise.</summary>
    public int currentLevel => _currentLevel;

    /// <summary>How many slots hold a companion.</summary>
    public int activeCount
    {
        get
        {
            int count = 0;
            foreach (var summon in _summons)
                if (summon.IsAlive() && summon.sceneObject.activeSelf) count++;
            return count;
        }
    }

    public bool isPaused => _paused;

    PlayerView? playerView => _playerView.IsAlive() ? _playerView : _playerView = modules?.GetModule<PlayerView>();

    /// <summary>
    /// Raises the next level component; once only the last one is left, nothing happens. Every companion gets the
    /// level-up punch.
    /// </summary>
    public void LevelUp()
    {
        var all = levels;
        if (_currentLevel < 0 || _currentLevel + 1 >= all.Count) return;
        var level = all[_currentLevel];
        if (level.IsAlive()) level.LevelUp();
        _currentLevel += 1;
        if (puncher == null || _punch == null) return;
        foreach (var summon in _summons)
        {
            var fx = summon.IsAlive() ? summon.fxModel : null;
            if (fx.IsAlive()) puncher.Punch(fx!, _punch);
        }
    }

    /// <summary>Brings the first empty slot's companion in; nothing when every slot is taken.</summary>
    public void AddSummon()
    {
        foreach (var summon in _summons)
        {
            if (!summon.IsAlive() || summon.sceneObject.activeSelf) continue;
            summon.sceneObject.SetActive(true);
            return;
        }
    }

    /// <summary>Stops following and spinning; the companions' eat loops go on as the player's does.</summary>
    public void Pause()
    {
        _paused = true;
        if (_rotator.IsAlive()) _rotator!.enabled = false;
    }

    public void Continue()
    {
        _paused = false;
        if (_rotator.IsAlive()) _rotator!.enabled = true;
    }

    protected override void OnCreate()
    {
        foreach (var summon in _summons)
            if (summon.IsAlive()) summon.sceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        _radius.onChange.On(_onRadiusChange);
        TweenRadius();
    }

    protected override void OnDisable() => _radius.onChange.Off(_onRadiusChange);

    /// <summary>
    /// Closes on the player by a share of the way each frame that grows with the player's speed (all the way once
    /// the share reaches 1), on the ground plane only, and turns after the player's model.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_paused) return;
        var player = playerView;
        if (player == null) return;
        float dt = Time.deltaTime;
        var movement = player.movement;
        float speed = movement != null ? movement.speed.Value : 0f;
        float t = MathX.Clamp01((_additionalMoveSpeed + speed) * dt);
        var from = transform.position;
        var to = player.transform.position;
        transform.position = new Float3(from.X + (to.X - from.X) * t, from.Y, from.Z + (to.Z - from.Z) * t);

        var model = movement?.rotateModel?.model;
        if (model.IsAlive()) transform.rotation = Rotation.Slerp(transform.rotation, model!.rotation, _angularSpeed * dt);
    }

    void TweenRadius()
    {
        _scaleTween.Kill();
        if (!_rotator.IsAlive()) return;
        var ring = _rotator!.transform;
        _scaleTween = ring.ScaleTween(_radius.Value, RadiusTweenDuration).Link(ring.sceneObject);
    }

    protected override void OnDestroy()
    {
        _damage.Dispose();
        _radius.Dispose();
    }
}
