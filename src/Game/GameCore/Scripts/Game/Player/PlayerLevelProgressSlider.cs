using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.DI;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Player;

/// <summary>The experience bar towards the next level, with a mark for each milestone part of the current level.</summary>
public class PlayerLevelProgressSlider : InjectableMono
{
    public const float FillDuration = 0.25f;

    [Authored] internal Slider? _slider;
    [Authored] internal List<SceneObject> _mileStonesSeperators = new();

    [Inject] internal PlayerView? playerView;

    Tween _sliderTween;
    readonly Action _onLevelUp;
    readonly Action<int> _onXpClaim;

    public PlayerLevelProgressSlider()
    {
        _onLevelUp = OnLevelUp;
        _onXpClaim = _ => UpdateValue();
    }

    PlayerLevelModule? levels => playerView.IsAlive()
        ? playerView!.modules?.GetModule<PlayerLevelModule>() ?? playerView.GetComponent<PlayerLevelModule>()
        : null;

    protected override void OnInjectComplete() => OnLevelUp();

    protected override List<ISignalCallback> GetListeners()
    {
        var list = base.GetListeners();
        var module = levels;
        if (module != null)
        {
            list.Add(module.onLevelUp.On(_onLevelUp));
            list.Add(module.onXpClaim.On(_onXpClaim));
        }
        return list;
    }

    void OnLevelUp()
    {
        UpdateValue();
        UpdateMarks();
    }

    void UpdateValue()
    {
        var module = levels;
        if (module == null || !_slider.IsAlive()) return;
        _sliderTween.Kill();
        int target = module.currentTarget;
        float share = target > 0 ? module.currentAmount / (float)target : 0f;
        _sliderTween = _slider!.ValueTween(share, FillDuration).Unscaled(false).Link(sceneObject);
    }

    void UpdateMarks()
    {
        int parts = levels?.GetCurrentLevel()?.mileStones ?? 0;
        for (int i = 0; i < _mileStonesSeperators.Count; i++)
            if (_mileStonesSeperators[i].IsAlive()) _mileStonesSeperators[i].SetActive(i < parts);
    }
}
