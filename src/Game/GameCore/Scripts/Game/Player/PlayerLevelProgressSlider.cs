/*
 * Turns the player's level state into a bar fill and a row of marks. The base class calls
 * OnLevelUp once after injection, so both are set at the start; later claims move only the fill.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace GameCore.Scripts.Game.Player;

/// <summary>The experience bar towards the next level, with a mark for each milestone part of the current level.</summary>
public class PlayerLevelProgressSlider : PlayerLevelWatcher
{
    public const float FillDuration = 0.25f;

    [Authored] internal Slider? _slider;
    [Authored] internal List<SceneObject> _mileStonesSeperators = new();

    Tween _sliderTween;

    protected override void OnLevelUp()
    {
        UpdateValue();
        UpdateMarks();
    }

    protected override void OnXpClaim(int amount) => UpdateValue();

    void UpdateValue()
    {
        var module = levels;
        if (module == null || !_slider.IsAlive()) return;
        // A swallow that levels up arrives here twice, claim first, so the older tween must not
        // keep driving the slider.
        _sliderTween.Kill();
        int target = module.currentTarget;
        // 30 of 120 gives 0.25; the cast avoids integer division, and a zero cost shows an empty
        // bar.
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
