using Engine.Assets;
using Engine.Core;
using Engine.Input;
using Engine.Ui;

namespace Plugins.BraskStats;

/// <summary>
/// The statistics overlay on a canvas. It starts hidden and the toggle key (F3) shows and hides its container;
/// while hidden it neither measures nor writes its labels. The container must lie outside this component's object,
/// which keeps listening for the key.
/// </summary>
public class StatsDisplayCanvas : StatsDisplay
{
    [Authored] internal SceneObject? _container;
    [Authored] internal Label? _txtFPS;
    [Authored] internal Label? _txtTotalAllocatedMemory;
    [Authored] internal Label? _txtTotalReservedMemory;
    [Authored] internal Label? _txtMonoUsedSize;
    [Authored] internal string _fpsPrefix = "FPS:";
    [Authored] internal string _totalAllocatedMemoryPrefix = "TAM:";
    [Authored] internal string _totalReservedMemoryPrefix = "TRM:";
    [Authored] internal string _monoUsedSizePrefix = "MUS:";
    [Authored] internal Key _toggleKey = Key.F3;

    bool _usable;

    public SceneObject? container => _container;

    /// <summary>True while the container is shown.</summary>
    public bool isShown => _usable && _container.IsAlive() && _container!.activeSelf;

    protected override bool isMeasuring => isShown;

    protected override void OnCreate()
    {
        if (!_container.IsAlive()) return;
        if (transform.IsChildOf(_container!.transform))
        {
            Log.Error($"{nameof(StatsDisplayCanvas)} on {name}: its container holds the overlay itself, so hiding it would also stop the toggle key; the overlay does nothing", this);
            return;
        }
        _usable = true;
        // a debug aid: never on in normal play until asked for
        _container.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (app.input.GetKeyDown(_toggleKey)) SetShown(!isShown);
        base.OnUpdate();
    }

    public void SetShown(bool shown)
    {
        if (!_usable || !_container.IsAlive() || shown == isShown) return;
        if (shown) ResetCounters();
        _container!.SetActive(shown);
    }

    protected override void OnStatsUpdate()
    {
        Write(_txtFPS, _fpsPrefix, currentFrameRateString);
        Write(_txtTotalAllocatedMemory, _totalAllocatedMemoryPrefix, totalAllocatedMemoryString);
        Write(_txtTotalReservedMemory, _totalReservedMemoryPrefix, totalReservedMemoryString);
        Write(_txtMonoUsedSize, _monoUsedSizePrefix, monoUsedSizeString);
    }

    static void Write(Label? label, string prefix, string value)
    {
        if (label.IsAlive()) label!.text = prefix + value;
    }
}
