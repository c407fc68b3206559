using Engine.Core;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>One step of the summons upgrade; the modifiers on its object act when it is raised.</summary>
public class SummonLevel : Behaviour
{
    SummonsModule? _summonsModule;

    public TheSignal onLevelUp { get; } = new();

    /// <summary>The module among its parents, found once.</summary>
    public SummonsModule? summonsModule => _summonsModule ??= GetComponentInParent<SummonsModule>(includeInactive: true);

    public void LevelUp() => onLevelUp.Dispatch();
}
