namespace Game.Content.Prefabs;

/// <summary>A hand-made group of boosters, as the level's booster places show them.</summary>
public class BoosterPresetLayout
{
    public string name = "";
    public List<PresetBooster> boosters = new();

    /// <summary>How far the farthest booster stands from the centre.</summary>
    public float radius
    {
        get
        {
            float r = 0f;
            foreach (var b in boosters) r = MathF.Max(r, b.offset.Length());
            return r;
        }
    }
}
