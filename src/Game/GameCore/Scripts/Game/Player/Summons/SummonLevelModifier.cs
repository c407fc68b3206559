using Engine.Core;

namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>What one summons level does; it listens to the level on its object while it is enabled.</summary>
public abstract class SummonLevelModifier : Behaviour
{
    SummonLevel? _summonLevel;
    SummonLevel? _subscribed;
    readonly Action _onLevelUp;

    protected SummonLevelModifier() => _onLevelUp = OnLevelUp;

    /// <summary>The level on the same object, found once.</summary>
    public SummonLevel? summonLevel => _summonLevel ??= GetComponent<SummonLevel>();

    protected SummonsModule? summonsModule => summonLevel?.summonsModule;

    protected abstract void OnLevelUp();

    protected override void OnEnable()
    {
        _subscribed = summonLevel;
        _subscribed?.onLevelUp.On(_onLevelUp);
    }

    protected override void OnDisable()
    {
        _subscribed?.onLevelUp.Off(_onLevelUp);
        _subscribed = null;
    }
}
