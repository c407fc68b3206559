using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Core;
using Tarvel.Core.UI.Popups;

namespace Game.Content.Scenes;

/// <summary>
/// Once a level's result is on screen the level is over: a perk roll still open is put away and no later level-up
/// opens one under the result.
/// </summary>
public sealed class ResultsCloseTheRoll : Behaviour
{
    [Engine.Assets.Authored] internal List<BasePopup> _results = new();
    [Engine.Assets.Authored] internal SelectUpgradePopUp? _roll;
    readonly Action _close;

    public ResultsCloseTheRoll() => _close = Close;

    protected override void OnEnable()
    {
        foreach (var result in _results)
            if (result.IsAlive()) result.showStarted.On(_close);
    }

    protected override void OnDisable()
    {
        foreach (var result in _results)
            if (result.IsAlive()) result.showStarted.Off(_close);
    }

    void Close()
    {
        if (!_roll.IsAlive()) return;
        _roll!.showBlocker.Add(this);
        _roll.Hide();
    }
}
