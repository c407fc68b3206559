namespace GameCore.Scripts.Game.Level;

/// <summary>The orders of one set, in the order they are created.</summary>
public class OrderSetPreset
{
    public List<OrderPreset> orders = new();
}
