using Engine.Core;
using Tarvel.Core.Signals.Api;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.Animations;

/// <summary>While enabled, pulses the pulser on its object at every change of the nearest change signal at or above it.</summary>
public class ChangeablePulser : Behaviour
{
    Changeable? _view;
    Pulser? _pulser;
    ISignalCallback? _subscription;
    readonly Action _punch;

    public ChangeablePulser() => _punch = Punch;

    Changeable? view => _view.IsAlive() ? _view : _view = GetComponentInParent<Changeable>(includeInactive: true);
    Pulser? pulser => _pulser.IsAlive() ? _pulser : _pulser = GetComponent<Pulser>();

    protected override void OnEnable() => _subscription = view?.onChange.On(_punch);

    protected override void OnDisable()
    {
        _subscription?.Off();
        _subscription = null;
    }

    void Punch() => pulser?.Punch();
}
