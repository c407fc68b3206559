namespace GameCore.Scripts.Game.Level;

/// <summary>The order sets of one level, in play order.</summary>
public interface ILevelOrdersPreset
{
    List<OrderSetPreset> GetSets();
}
