namespace GameCore.Scripts.Game.Level;

/// <summary>A level's order sets, hand-made in a preset config or rolled by the loop generator.</summary>
public class LevelOrdersPreset : ILevelOrdersPreset
{
    public List<OrderSetPreset> sets;

    public LevelOrdersPreset() => sets = new List<OrderSetPreset>();

    public LevelOrdersPreset(List<OrderSetPreset> sets)
    {
        ArgumentNullException.ThrowIfNull(sets);
        this.sets = sets;
    }

    public int setsCount => sets.Count;

    public int totalOrdersCount
    {
        get
        {
            int total = 0;
            foreach (var set in sets) total += set.orders.Count;
            return total;
        }
    }

    public List<OrderSetPreset> GetSets() => sets;
}
