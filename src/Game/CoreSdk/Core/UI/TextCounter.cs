using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Signals;

namespace Tarvel.Core.UI;

/// <summary>
/// A number label that counts to each new value over <see cref="_animationDuration"/> of game time, showing whole
/// numbers on the way (halves go to the even neighbour). A count cut short by the next one never completes.
/// </summary>
public class TextCounter : Behaviour
{
    [Authored] internal Label? _targetText;
    [Authored] internal int _startAmount;
    [Authored] internal float _animationDuration;
    int _count;
    readonly Action<float> _onValue;
    readonly Action _onCompleted;

    public readonly TheSignal onChangeStarted = new();
    public readonly TheSignal onChangeCompleted = new();

    public TextCounter()
    {
        _onValue = v =>
        {
            _count = (int)MathF.Round(v, MidpointRounding.ToEven);
            Show();
        };
        _onCompleted = () => onChangeCompleted.Dispatch();
    }

    public int count => _count;

    protected override void OnCreate()
    {
        _count = _startAmount;
        Show();
    }

    public void SetCount(int count)
    {
        onChangeStarted.Dispatch();
        var tweens = TweenSystem.Of(app);
        tweens.Kill(this);
        tweens.Float(_count, count, _animationDuration, _onValue).Id(this).Link(sceneObject).Completed(_onCompleted);
    }

    void Show()
    {
        if (_targetText.IsAlive()) _targetText!.text = _count.ToString(CultureInfo.InvariantCulture);
    }
}
