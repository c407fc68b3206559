using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Spawner;
using Tarvel.Core.Analytics;
using Tarvel.Core.Saves;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Tutorial;

/// <summary>
/// The scripted first level: fish of level 1 to hunt, then fish of levels 2 and 3 with the level-2 ones marked, a
/// camera that points at a big fish while the game is paused, and masks that explain each step. Winning the level
/// completes the tutorial for good.
/// </summary>
public class LevelTutorial : Behaviour, ISceneModulesUser
{
    /// <summary>The game stays paused this long after the danger mask goes.</summary>
    public const float ContinueDelay = 0.75f;
    public const int FirstLevel = 1;
    public static readonly Int2 SecondLevels = new(2, 3);
    /// <summary>Fish of this level are marked with their circle once the second fish come.</summary>
    public const int MarkedLevel = 2;
    /// <summary>The camera points at the nearest fish of at least this level.</summary>
    public const int DangerLevel = 3;

    [Authored] internal TutorialFishSpawner? _fishSpawner;
    [Authored] internal float _firstMaskDelay;
    [Authored] internal float _secondMaskDelay;
    [Authored] internal float _dangerMaskShowDelay;
    [Authored] internal string _message = "Hunt these fishes!";
    [Authored] internal string _secondOrderMessage = "New fishes to hunt!";
    [Authored] internal string _dangerMessage = "New fishes to hunt!";
    [Authored] internal VirtualCamera? _camera;
    [Inject(optional: true)] internal IAnalytics? _analytics;

    static readonly AppLocal<TheSaveProperty<bool>> s_completed = new();

    /// <summary>Saved once the tutorial level is won; until then every start goes to the tutorial scene.</summary>
    public static TheSaveProperty<bool> completed
    {
        get
        {
            var made = s_completed.value;
            if (made != null) return made;
            made = new TheSaveProperty<bool>("LevelTutorial_Completed", SavePaths.gameDefaultFile, false);
            s_completed.value = made;
            return made;
        }
    }

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public TutorialFishSpawner? fishSpawner => _fishSpawner;
    public VirtualCamera? virtualCamera => _camera;

    /// <summary>The fish the camera points at during the pointing step; null before it.</summary>
    public CharacterView? pointedFish { get; private set; }

    OrdersManager? ordersManager => modules?.GetModule<OrdersManager>();
    PauseManager? pauseManager => modules?.GetModule<PauseManager>();
    PlayerView? playerView => modules?.GetModule<PlayerView>();
    TutorialOrderMask? orderMask => modules?.GetModule<TutorialOrderMask>();
    TutorialDangerMask? dangerMask => modules?.GetModule<TutorialDangerMask>();

    [Inject]
    void Construct() => _analytics?.SendCheckpoint("Tutorial_Start");

    protected override void OnCreate() => _camera?.sceneObject.SetActive(false);

    protected override void OnStart()
    {
        Log.Info("Show First", this);
        _fishSpawner?.Spawn(FirstLevel);
        var orders = ordersManager;
        orders?.onSetComplete.Once(_ => OnFirstSetComplete());
        var mask = orderMask;
        if (mask != null)
        {
            mask.text = _message;
            mask.ShowMask(_firstMaskDelay, null);
        }
        orders?.onAllOrdersCompleted.Once(OnAllOrdersCompleted);
    }

    void OnFirstSetComplete()
    {
        _fishSpawner?.Spawn(SecondLevels, fish => fish.targetCircle?.SetActive(fish.config?.level == MarkedLevel));
        var mask = orderMask;
        if (mask == null) return;
        mask.text = _secondOrderMessage;
        mask.ShowMask(_secondMaskDelay, null);
        mask.onHide.Once(OnOrderMaskHidden);
    }

    void OnOrderMaskHidden()
    {
        _analytics?.SendCheckpoint("Tutorial_PointingFish_Start");
        orderMask?.sceneObject.SetActive(false);
        pauseManager?.Pause(this);
        pointedFish = ChoosePointedFish();
        // with no fish in the sea the player camera stays
        if (_camera != null && pointedFish.IsAlive())
        {
            _camera.follow = pointedFish!.transform;
            _camera.lookAt = pointedFish.transform;
            _camera.sceneObject.SetActive(true);
        }
        var mask = dangerMask;
        if (mask == null)
        {
            // nothing to tap away: the pointing ends at once
            OnDangerMaskHidden();
            return;
        }
        mask.text = _dangerMessage;
        mask.ShowMask(_dangerMaskShowDelay, null);
        mask.onHide.Once(OnDangerMaskHidden);
    }

    void OnDangerMaskHidden()
    {
        _analytics?.SendCheckpoint("Tutorial_PointingFish_Complete");
        _camera?.sceneObject.SetActive(false);
        TweenSystem.Of(app).DelayedCall(ContinueDelay, () => pauseManager?.Continue(this)).Id(this).Link(sceneObject);
    }

    void OnAllOrdersCompleted()
    {
        _analytics?.SendCheckpoint("Tutorial_Complete");
        completed.value = true;
    }

    /// <summary>
    /// The first fish of the first place, unless a fish of the danger level or above is there: then the nearest such
    /// fish to the player (places and their fish in order, a strictly nearer one wins). Null when the sea is empty.
    /// </summary>
    public CharacterView? ChoosePointedFish()
    {
        var places = _fishSpawner?.spawnPlaces;
        if (places == null) return null;
        CharacterView? chosen = null;
        foreach (var place in places)
        {
            if (place.characters.Count == 0) continue;
            chosen = place.characters[0];
            break;
        }
        var player = playerView;
        if (!player.IsAlive()) return chosen;
        Float3 at = player!.transform.position;
        float best = float.MaxValue;
        foreach (var place in places)
        {
            foreach (var fish in place.characters)
            {
                if (!fish.IsAlive() || fish.config == null || fish.config.level < DangerLevel) continue;
                float sq = Float3.DistanceSquared(at, fish.transform.position);
                if (sq >= best) continue;
                best = sq;
                chosen = fish;
            }
        }
        return chosen;
    }
}
