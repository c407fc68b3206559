/*
 * Holds eight fixed sea descriptions and picks one by level id. Five are written out in full and
 * three are copies of one of those with some values replaced, so an edit to a base theme also
 * reaches its copy wherever the copy sets no value of its own. Static fields initialise from top
 * to bottom, so a base must stand above its copy, and the lookup table below them all. ForLevel
 * reads that table and falls back to the shallows, while all exposes the table's values.
 */
using Engine.Core;

namespace Game.Content.World;

/// <summary>The sea of each level, by the level's id; a level this table does not know plays in the shallows.</summary>
public static class WorldThemes
{
    /// <summary>
    /// Serves three roles: the sea of L1, the base that openSea copies, and the fallback of
    /// ForLevel. A change here therefore shows in L1, in unknown levels and, for values openSea
    /// leaves alone, in Loop1.
    /// </summary>
    public static readonly WorldTheme shallows = new()
    {
        name = "Shallows",
        seed = 101,
        fogColor = new(0.18f, 0.56f, 0.66f),
        fogDensity = 0.032f,
        fogStart = 16f,
        ambient = new(0.4f, 0.5f, 0.55f),
        lightColor = new(1f, 0.96f, 0.85f),
        lightIntensity = 0.8f,
        caustics = 0.3f,
        sand = new(0.74f, 0.66f, 0.48f),
        sandShade = new(0.54f, 0.47f, 0.34f),
        patch = new(0.66f, 0.6f, 0.44f),
        patchAmount = 0.2f,
        rippleHeight = 0.12f,
        rimRise = 3.5f,
        stones = new Color[] { new(0.66f, 0.62f, 0.56f), new(0.58f, 0.55f, 0.5f), new(0.7f, 0.6f, 0.54f) },
        mosses = new Color[] { new(0.46f, 0.62f, 0.34f), new(0.78f, 0.58f, 0.48f) },
        rockCount = 12,
        pebbleCount = 80,
        coralColors = new Color[] { new(1f, 0.55f, 0.45f), new(1f, 0.78f, 0.35f), new(0.6f, 0.85f, 0.75f) },
        reefCount = 3,
        coralCount = 30,
        starfishCount = 24,
        seagrassColor = new(0.46f, 0.66f, 0.26f),
        seagrassCount = 160,
        ventCount = 3,
        spawnPlaceCount = 8,
        sunRays = 5,
    };

    /// <summary>
    /// Sets no reefCount and no coralColors, so both keep the defaults of WorldTheme, even though
    /// coralCount asks for 4 corals.
    /// </summary>
    public static readonly WorldTheme kelpForest = new()
    {
        name = "Kelp Forest",
        seed = 202,
        fogColor = new(0.1f, 0.34f, 0.3f),
        fogDensity = 0.042f,
        fogStart = 12f,
        ambient = new(0.3f, 0.44f, 0.38f),
        lightColor = new(0.95f, 1f, 0.8f),
        lightIntensity = 0.85f,
        caustics = 0.3f,
        sand = new(0.52f, 0.48f, 0.36f),
        sandShade = new(0.34f, 0.33f, 0.25f),
        patch = new(0.33f, 0.4f, 0.22f),
        patchAmount = 0.25f,
        rimRise = 4f,
        stones = new Color[] { new(0.46f, 0.48f, 0.44f), new(0.4f, 0.42f, 0.4f), new(0.52f, 0.5f, 0.46f) },
        mosses = new Color[] { new(0.3f, 0.5f, 0.22f), new(0.42f, 0.56f, 0.26f) },
        rockCount = 10,
        pebbleCount = 30,
        coralCount = 4,
        starfishCount = 6,
        kelpColor = new(0.42f, 0.56f, 0.18f),
        kelpHeight = 5.5f,
        kelpPatchCount = 28,
        rimKelpCount = 150,
        seagrassColor = new(0.36f, 0.56f, 0.2f),
        seagrassCount = 150,
        ventCount = 2,
        spawnPlaceCount = 8,
        rippleHeight = 0.1f,
        sunRays = 4,
    };

    /// <summary>
    /// Base of reefEdge, which keeps the stones, mosses and six coral colours given here. No
    /// lightColor or seagrassColor is set, so the 20 seagrass and the light use the defaults of
    /// WorldTheme.
    /// </summary>
    public static readonly WorldTheme coralGarden = new()
    {
        name = "Coral Garden",
        seed = 303,
        fogColor = new(0.1f, 0.46f, 0.66f),
        fogDensity = 0.034f,
        fogStart = 15f,
        ambient = new(0.4f, 0.52f, 0.64f),
        lightIntensity = 0.85f,
        caustics = 0.22f,
        sand = new(0.72f, 0.64f, 0.56f),
        sandShade = new(0.52f, 0.44f, 0.42f),
        patch = new(0.74f, 0.6f, 0.58f),
        patchAmount = 0.25f,
        rimRise = 3f,
        stones = new Color[] { new(0.72f, 0.62f, 0.6f), new(0.66f, 0.6f, 0.62f), new(0.7f, 0.66f, 0.56f) },
        mosses = new Color[] { new(0.9f, 0.5f, 0.6f), new(0.55f, 0.75f, 0.55f) },
        rockCount = 4,
        pebbleCount = 20,
        coralColors = new Color[]
        {
            new(1f, 0.42f, 0.48f), new(1f, 0.66f, 0.25f), new(0.68f, 0.4f, 0.95f), new(0.35f, 0.8f, 0.9f),
            new(1f, 0.85f, 0.4f), new(0.95f, 0.5f, 0.8f),
        },
        reefCount = 14,
        coralCount = 130,
        starfishCount = 10,
        seagrassCount = 20,
        ventCount = 3,
        spawnPlaceCount = 9,
        rippleHeight = 0.1f,
        sunRays = 4,
    };

    /// <summary>
    /// The one theme that sets wreck and crateCount; no other theme is copied from it, so these
    /// values stay with L4.
    /// </summary>
    public static readonly WorldTheme sunkenShip = new()
    {
        name = "Sunken Ship",
        seed = 404,
        fogColor = new(0.09f, 0.26f, 0.3f),
        fogDensity = 0.045f,
        fogStart = 11f,
        ambient = new(0.3f, 0.38f, 0.42f),
        lightColor = new(0.85f, 0.95f, 0.95f),
        lightIntensity = 0.75f,
        caustics = 0.2f,
        sand = new(0.5f, 0.49f, 0.43f),
        sandShade = new(0.32f, 0.32f, 0.29f),
        patch = new(0.42f, 0.4f, 0.33f),
        patchAmount = 0.3f,
        rimRise = 4f,
        stones = new Color[] { new(0.45f, 0.45f, 0.44f), new(0.4f, 0.4f, 0.42f), new(0.5f, 0.47f, 0.43f) },
        mosses = new Color[] { new(0.3f, 0.45f, 0.3f), new(0.45f, 0.42f, 0.3f) },
        rockCount = 8,
        pebbleCount = 30,
        coralColors = new Color[] { new(0.9f, 0.5f, 0.4f), new(0.8f, 0.7f, 0.5f) },
        coralCount = 10,
        starfishCount = 5,
        kelpColor = new(0.36f, 0.46f, 0.2f),
        kelpHeight = 4f,
        kelpPatchCount = 5,
        rimKelpCount = 30,
        seagrassCount = 30,
        seagrassColor = new(0.36f, 0.5f, 0.24f),
        wreck = true,
        crateCount = 9,
        ventCount = 2,
        marineSnow = 8f,
        spawnPlaceCount = 8,
        sunRays = 2,
    };

    /// <summary>
    /// Base of twilightZone, so lightPitch, duneHeight, rockRoughness, rockHeight, marineSnow and
    /// coralGlow set here also hold there. It has the densest fog and the nearest fogStart of the
    /// five full themes: 0.05 from 9, against 0.032 from 16 in the shallows.
    /// </summary>
    public static readonly WorldTheme deepTrench = new()
    {
        name = "Deep Trench",
        seed = 505,
        fogColor = new(0.02f, 0.07f, 0.17f),
        fogDensity = 0.05f,
        fogStart = 9f,
        ambient = new(0.24f, 0.3f, 0.46f),
        lightColor = new(0.55f, 0.7f, 1f),
        lightIntensity = 0.65f,
        lightPitch = 70f,
        caustics = 0.06f,
        sand = new(0.3f, 0.34f, 0.44f),
        sandShade = new(0.15f, 0.17f, 0.25f),
        patch = new(0.22f, 0.26f, 0.36f),
        patchAmount = 0.3f,
        duneHeight = 0.7f,
        rippleHeight = 0.04f,
        rimRise = 5f,
        canyonHeight = 16f,
        stones = new Color[] { new(0.42f, 0.46f, 0.58f), new(0.38f, 0.4f, 0.52f), new(0.46f, 0.44f, 0.56f) },
        mosses = new Color[] { new(0.3f, 0.45f, 0.62f), new(0.48f, 0.36f, 0.62f) },
        rockRoughness = 0.42f,
        rockCount = 14,
        rockHeight = 1.9f,
        pebbleCount = 120,
        coralColors = new Color[] { new(0.55f, 0.45f, 1.0f), new(0.3f, 0.75f, 1.0f), new(0.9f, 0.4f, 0.85f) },
        coralCount = 24,
        seagrassCount = 0,
        glowCount = 60,
        glowColor = new(0.3f, 0.85f, 1f),
        ventCount = 4,
        marineSnow = 22f,
        spawnPlaceCount = 8,
        coralGlow = 0.35f,
    };

    /// <summary>
    /// Copies shallows, then replaces the listed values; fogStart stays 16, reefCount 3 and sunRays
    /// 5. The copy is shallow: stones, mosses and coralColors are the same arrays as in shallows,
    /// so writing to an element would change both themes.
    /// </summary>
    public static readonly WorldTheme openSea = shallows with
    {
        name = "Open Sea",
        seed = 606,
        fogColor = new(0.1f, 0.4f, 0.62f),
        fogDensity = 0.036f,
        ambient = new(0.38f, 0.5f, 0.62f),
        caustics = 0.35f,
        sand = new(0.7f, 0.66f, 0.54f),
        sandShade = new(0.5f, 0.48f, 0.4f),
        rockCount = 6,
        coralCount = 8,
        starfishCount = 8,
        seagrassCount = 40,
        spawnPlaceCount = 10,
    };

    /// <summary>
    /// Copies coralGarden with fewer reefs, 8 instead of 14, and fewer corals, 80 instead of 130.
    /// It adds kelp, but neither theme sets kelpColor or kelpHeight, so those come from the
    /// defaults of WorldTheme.
    /// </summary>
    public static readonly WorldTheme reefEdge = coralGarden with
    {
        name = "Reef Edge",
        seed = 707,
        fogColor = new(0.06f, 0.34f, 0.56f),
        fogDensity = 0.04f,
        rimRise = 6f,
        rockCount = 10,
        reefCount = 8,
        coralCount = 80,
        kelpPatchCount = 2,
        rimKelpCount = 20,
        spawnPlaceCount = 8,
        caustics = 0.22f,
        sand = new(0.6f, 0.58f, 0.54f),
        sandShade = new(0.4f, 0.4f, 0.4f),
        patch = new(0.6f, 0.5f, 0.52f),
    };

    /// <summary>
    /// Copies deepTrench, whose canyonHeight of 16 would carry over if it were not set to 0 here.
    /// Stones and coral colours get arrays of their own, while mosses remains the array shared with
    /// deepTrench. Fog density, fogStart and coralGlow also stay as in the trench.
    /// </summary>
    public static readonly WorldTheme twilightZone = deepTrench with
    {
        name = "Twilight Zone",
        seed = 808,
        fogColor = new(0.07f, 0.06f, 0.2f),
        ambient = new(0.26f, 0.24f, 0.42f),
        lightColor = new(0.7f, 0.65f, 1f),
        sand = new(0.36f, 0.32f, 0.44f),
        sandShade = new(0.19f, 0.16f, 0.27f),
        patch = new(0.28f, 0.24f, 0.36f),
        canyonHeight = 0f,
        rimRise = 6f,
        glowColor = new(1f, 0.4f, 0.85f),
        glowCount = 30,
        spawnPlaceCount = 9,
        stones = new Color[] { new(0.44f, 0.4f, 0.54f), new(0.38f, 0.34f, 0.48f), new(0.48f, 0.42f, 0.52f) },
        coralColors = new Color[] { new(1.0f, 0.45f, 0.8f), new(0.6f, 0.45f, 1.0f), new(0.4f, 0.8f, 1.0f) },
    };

    /// <summary>
    /// Must stay below the theme fields: an entry copies its field's value when this initialiser
    /// runs, and a field further down would not be set yet. Keys compare ordinally, so "l1" does
    /// not match "L1".
    /// </summary>
    static readonly Dictionary<string, WorldTheme> s_byLevel = new(StringComparer.Ordinal)
    {
        ["L1"] = shallows,
        ["L2"] = kelpForest,
        ["L3"] = coralGarden,
        ["L4"] = sunkenShip,
        ["L5"] = deepTrench,
        ["Loop1"] = openSea,
        ["Loop2"] = reefEdge,
        ["Loop3"] = twilightZone,
    };

    /// <summary>
    /// A live view of the table's values, not a copy. A theme mapped to two ids would appear twice,
    /// and a theme without an id would be absent.
    /// </summary>
    public static IReadOnlyCollection<WorldTheme> all => s_byLevel.Values;

    /// <summary>
    /// The null test comes first because a Dictionary lookup throws on a null key. "L3" gives
    /// coralGarden, while null, an empty id or "L9" gives shallows, so a mistyped id shows up as
    /// the wrong sea and not as an error.
    /// </summary>
    public static WorldTheme ForLevel(string? levelId)
        => levelId != null && s_byLevel.TryGetValue(levelId, out var theme) ? theme : shallows;
}
