using Engine.Core;

namespace Game.Content.World;

/// <summary>
/// The look of one level's sea: water and light, the sand, and how much of each kind of scenery it holds. The layout
/// follows from <see cref="seed"/>, so a level looks the same every time it is played.
/// </summary>
public sealed record WorldTheme
{
    public string name { get; init; } = "Sea";
    public int seed { get; init; } = 1;

    // water and light
    public Color fogColor { get; init; } = new(0.1f, 0.4f, 0.55f);
    public float fogDensity { get; init; } = 0.04f;
    public float fogStart { get; init; } = 12f;
    public Color ambient { get; init; } = new(0.34f, 0.46f, 0.56f);
    public Color lightColor { get; init; } = new(1f, 0.96f, 0.86f);
    public float lightIntensity { get; init; } = 0.85f;
    /// <summary>Degrees below the horizon the sunlight comes from, and from which side.</summary>
    public float lightPitch { get; init; } = 62f;
    public float lightYaw { get; init; } = -30f;
    public float caustics { get; init; } = 0.3f;

    // the floor
    public Color sand { get; init; } = new(0.86f, 0.78f, 0.58f);
    public Color sandShade { get; init; } = new(0.6f, 0.54f, 0.42f);
    /// <summary>Colour of the patches laid over the sand (algae, coral rubble, silt), and how much of the floor they cover.</summary>
    public Color patch { get; init; } = new(0.7f, 0.66f, 0.5f);
    public float patchAmount { get; init; }
    public float duneHeight { get; init; } = 0.5f;
    public float rippleHeight { get; init; } = 0.07f;
    /// <summary>How high the floor climbs beyond the play area, closing the view.</summary>
    public float rimRise { get; init; } = 3f;
    /// <summary>Steep walls on the east and west sides: the arena lies in a canyon.</summary>
    public float canyonHeight { get; init; }

    // rocks
    public IReadOnlyList<Color> stones { get; init; } = new Color[] { new(0.55f, 0.53f, 0.5f), new(0.5f, 0.46f, 0.42f), new(0.6f, 0.52f, 0.5f) };
    public IReadOnlyList<Color> mosses { get; init; } = new Color[] { new(0.36f, 0.55f, 0.32f), new(0.7f, 0.45f, 0.5f) };
    public float rockRoughness { get; init; } = 0.3f;
    /// <summary>Boulders inside the play area; fish swim round them.</summary>
    public int rockCount { get; init; } = 10;
    /// <summary>Boulders stand this many times their usual height: spires in the deep.</summary>
    public float rockHeight { get; init; } = 1f;
    /// <summary>Small stones scattered about, too small to be in the way.</summary>
    public int pebbleCount { get; init; } = 30;

    // life on the floor
    public IReadOnlyList<Color> coralColors { get; init; } = new Color[] { new(1f, 0.45f, 0.4f), new(1f, 0.7f, 0.3f), new(0.75f, 0.45f, 0.9f) };
    /// <summary>Reef heads in the play area, big enough to swim round.</summary>
    public int reefCount { get; init; }
    /// <summary>Single corals, sponges and anemones too small to be in the way.</summary>
    public int coralCount { get; init; }
    /// <summary>How much the corals glow of their own colour, for the dark seas.</summary>
    public float coralGlow { get; init; }
    public int starfishCount { get; init; }
    public Color kelpColor { get; init; } = new(0.3f, 0.5f, 0.16f);
    public float kelpHeight { get; init; } = 4f;
    /// <summary>Stands of kelp inside the play area, and how many stalks line its edges.</summary>
    public int kelpPatchCount { get; init; }
    public int rimKelpCount { get; init; }
    public Color seagrassColor { get; init; } = new(0.42f, 0.62f, 0.25f);
    public int seagrassCount { get; init; } = 40;
    /// <summary>Glowing stalks, for the dark seas.</summary>
    public int glowCount { get; init; }
    public Color glowColor { get; init; } = new(0.3f, 0.9f, 1f);

    // the rest
    public bool wreck { get; init; }
    public int crateCount { get; init; }
    public int ventCount { get; init; } = 3;
    /// <summary>Specks of marine snow falling per second over the play area; 0 for none.</summary>
    public float marineSnow { get; init; }
    /// <summary>Beams of sunlight slanting down through the water.</summary>
    public int sunRays { get; init; }
    public int spawnPlaceCount { get; init; } = 8;
}
