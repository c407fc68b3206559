/*
 * Holds the fixed table of fish kinds and finds a kind by its level. The first six take their
 * looks from FishLook presets, while the last four use the looks built by the private methods
 * here. The table is built once, so callers share the same FishKind and FishLook objects. A kind's
 * name also forms its prefab, config and icon paths, so renaming one moves all three.
 */
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Prefabs;

/// <summary>The fish of the reef, one kind a level, each a little bigger, tougher and slower to turn than the last.</summary>
public static class FishKinds
{
    /// <summary>Levels 1 to 10 in order.</summary>
    public static IReadOnlyList<FishKind> all { get; } = new[]
    {
        new FishKind(1, "Sprat", FishLook.Preset(2), 1.0f, 10f, 2.4f, 5f),
        new FishKind(2, "Clownfish", FishLook.Preset(0), 1.15f, 15f, 2.3f, 5f),
        new FishKind(3, "Limefish", FishLook.Preset(4), 1.3f, 22f, 2.3f, 5.5f),
        new FishKind(4, "Tang", FishLook.Preset(1), 1.5f, 30f, 2.2f, 5.5f),
        new FishKind(5, "Coralfish", FishLook.Preset(3), 1.7f, 40f, 2.2f, 6f),
        new FishKind(6, "Shadowfish", FishLook.Preset(5), 1.95f, 52f, 2.1f, 6f),
        new FishKind(7, "Grouper", Grouper(), 2.25f, 66f, 2.0f, 6.5f),
        new FishKind(8, "Angelfish", Angelfish(), 2.55f, 82f, 2.0f, 6.5f),
        new FishKind(9, "Barracuda", Barracuda(), 2.9f, 100f, 2.3f, 7f),
        new FishKind(10, "Marlin", Marlin(), 3.3f, 120f, 2.2f, 7.5f),
    };

    /// <summary>
    /// Searches by the level field, not by position, so the order of the table does not matter
    /// here. Levels outside 1 to 10 give null, which the caller must handle.
    /// </summary>
    public static FishKind? OfLevel(int level)
    {
        foreach (var kind in all)
            if (kind.level == level) return kind;
        return null;
    }

    /// <summary>
    /// The name and size repeat the name and length in this kind's table row, as in the three looks
    /// below; change them together.
    /// </summary>
    static FishLook Grouper() => new()
    {
        name = "Grouper", height = 0.4f, width = 0.3f, belly = 0.95f, tailLength = 0.26f, tailHeight = 0.28f, tailFork = 0.05f,
        dorsalHeight = 0.14f, finSize = 0.2f, eyeSize = 0.045f,
        back = new Color(0.45f, 0.36f, 0.22f), bellyColor = new Color(0.85f, 0.74f, 0.52f), fin = new Color(0.5f, 0.38f, 0.22f),
        finTip = new Color(0.95f, 0.8f, 0.4f), stripe = new Color(0.3f, 0.22f, 0.12f), stripes = 4, stripeWidth = 0.35f, size = 2.25f,
    };

    /// <summary>
    /// The tallest of these four looks: at 0.7 of the body length its icon reaches the painter's
    /// height cap.
    /// </summary>
    static FishLook Angelfish() => new()
    {
        name = "Angelfish", height = 0.7f, width = 0.14f, belly = 1f, tailLength = 0.24f, tailHeight = 0.34f, tailFork = 0.3f,
        dorsalHeight = 0.26f, finSize = 0.16f, eyeSize = 0.05f,
        back = new Color(0.12f, 0.3f, 0.8f), bellyColor = new Color(0.55f, 0.75f, 1f), fin = new Color(1f, 0.82f, 0.15f),
        finTip = new Color(1f, 0.95f, 0.55f), stripe = new Color(1f, 0.85f, 0.2f), stripes = 3, stripeWidth = 0.16f, size = 2.55f,
    };

    /// <summary>
    /// Nine narrow stripes: in the icon each covers 0.18 * 1.6 = 29% of its period, a little over 2
    /// pixels.
    /// </summary>
    static FishLook Barracuda() => new()
    {
        name = "Barracuda", height = 0.2f, width = 0.14f, belly = 0.75f, tailLength = 0.3f, tailHeight = 0.26f, tailFork = 0.95f,
        dorsalHeight = 0.09f, finSize = 0.1f, eyeSize = 0.04f,
        back = new Color(0.35f, 0.45f, 0.52f), bellyColor = new Color(0.88f, 0.92f, 0.95f), fin = new Color(0.4f, 0.5f, 0.58f),
        finTip = new Color(0.15f, 0.18f, 0.22f), stripe = new Color(0.2f, 0.26f, 0.32f), stripes = 9, stripeWidth = 0.18f, size = 2.9f,
    };

    /// <summary>
    /// A tailFork of 1 is the deepest notch the icon painter draws, and a dorsalHeight of 0.3 is
    /// the top of the range it accepts.
    /// </summary>
    static FishLook Marlin() => new()
    {
        name = "Marlin", height = 0.3f, width = 0.18f, belly = 0.8f, tailLength = 0.4f, tailHeight = 0.42f, tailFork = 1f,
        dorsalHeight = 0.3f, finSize = 0.15f, eyeSize = 0.04f,
        back = new Color(0.06f, 0.14f, 0.42f), bellyColor = new Color(0.78f, 0.86f, 0.95f), fin = new Color(0.1f, 0.25f, 0.65f),
        finTip = new Color(0.4f, 0.75f, 1f), stripe = new Color(0.45f, 0.7f, 1f), stripes = 6, stripeWidth = 0.12f, size = 3.3f,
    };
}
