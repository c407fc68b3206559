/*
 * Builds the wreck, the crate and the barrel, mostly from boxes, with wood and iron colours
 * written into the vertices. Each public method hands the mesh library a key and a builder, which
 * fills a WorldMeshWriter and returns its mesh. The wreck stands on y = 0, while the crate and
 * barrel are centred on the origin. Only the wreck uses random numbers, all from one seeded
 * generator, so the order of its parts also decides their colours and gaps.
 */
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.World;

internal static partial class WorldMeshes
{
    /// <summary>The hull's length along z and its beam across x, for laying out the wreck's footprint.</summary>
    public const float WreckLength = 14f;
    /// <summary>
    /// Not computed from the parts: the top planks sit 2.19 to either side, which gives about 4.6
    /// with their thickness. Change it along with the hull. The fallen spar lies outside it.
    /// </summary>
    public const float WreckBeam = 4.6f;

    static readonly Color DarkWood = new(0.3f, 0.21f, 0.15f);
    static readonly Color Wood = new(0.46f, 0.34f, 0.23f);
    static readonly Color PaleWood = new(0.56f, 0.46f, 0.34f);
    static readonly Color Iron = new(0.32f, 0.3f, 0.3f);
    static readonly Color Weed = new(0.3f, 0.4f, 0.22f);

    public static Mesh Wreck(Application app) => Library(app).Get("world/wreck", BuildWreck);

    /// <summary>A broken wooden ship of planks and beams, bow toward +z, keel on the ground at y = 0.</summary>
    static Mesh BuildWreck()
    {
        var rng = new EngineRandom(404);
        var w = new WorldMeshWriter();
        // weathered planks, some gone green with weed
        Color Plank()
        {
            // Takes two draws from the shared generator, or three when the plank is weedy, so
            // changing the 0.3 chance also alters later planks and the deck.
            var c = Color.Lerp(DarkWood, PaleWood, rng.Range(0.1f, 0.8f));
            return rng.value < 0.3f ? Color.Lerp(c, Weed, rng.Range(0.4f, 0.8f)) : c;
        }
        var none = Quaternion.Identity;

        w.Box(new Float3(0f, 0.25f, 0.2f), new Float3(0.5f, 0.5f, 13f), none, DarkWood);
        w.Box(new Float3(0f, 0.55f, 0f), new Float3(3.2f, 0.22f, 10.6f), none, Wood);

        // the sides: rows of planks flaring outward; the starboard side is stove in amidships
        for (int row = 0; row < 5; row++)
        {
            // Rows rise by 0.46 while planks are 0.44 high, which leaves thin seams between them.
            float y = 0.75f + row * 0.46f, x = 1.55f + row * 0.16f;
            for (int side = -1; side <= 1; side += 2)
            {
                var flare = Rotation.Euler(0f, 0f, side * 9f);
                if (side > 0 && row >= 2)
                {
                    // Two short pieces leave the hole. In row 2 it runs from z = -2.3 to 1.6, and
                    // it widens forward with each higher row. The ribs at z = -1.8 to 1.5 are
                    // placed to stand within it.
                    w.Box(new Float3(x * side, y, 3.4f), new Float3(0.2f, 0.44f, 4.2f - row * 0.3f), flare, Plank());
                    w.Box(new Float3(x * side, y, -3.8f), new Float3(0.2f, 0.44f, 3.0f), flare, Plank());
                    continue;
                }
                w.Box(new Float3(x * side, y, -0.1f), new Float3(0.2f, 0.44f, 10.8f - row * 0.2f), flare, Plank());
            }
            // the bow closes in two angled planks a row
            for (int side = -1; side <= 1; side += 2)
                w.Box(new Float3(side * (x * 0.5f), y, 6.1f + row * 0.05f), new Float3(0.2f, 0.44f, 2.9f), Rotation.Euler(0f, -side * 32f, 0f), Plank());
        }
        // ribs showing through the hole
        for (int i = 0; i < 4; i++)
            w.Box(new Float3(1.9f, 1.5f, -1.8f + i * 1.1f), new Float3(0.16f, 2.2f, 0.18f), Rotation.Euler(0f, 0f, 12f), DarkWood);

        // stern: the transom and the captain's cabin
        w.Box(new Float3(0f, 1.6f, -5.55f), new Float3(3.9f, 2.4f, 0.24f), none, Wood);
        w.Box(new Float3(0f, 3.2f, -4.4f), new Float3(3.4f, 1.3f, 2.3f), none, Wood);
        // The cabin's top is at 3.2 + 0.65 = 3.85, exactly where the roof's underside lies, so
        // move the two together.
        w.Box(new Float3(0f, 3.92f, -4.4f), new Float3(3.7f, 0.14f, 2.6f), none, Color.Lerp(DarkWood, Weed, 0.5f));
        // The cabin's front wall is at z = -3.25, and the panes reach -3.21, so they stand
        // slightly proud of it and stay visible.
        for (int i = 0; i < 3; i++)
            w.Box(new Float3(-0.9f + i * 0.9f, 3.25f, -3.24f), new Float3(0.42f, 0.42f, 0.06f), none, new Color(0.12f, 0.16f, 0.18f));

        // what is left of the deck
        for (int i = 0; i < 16; i++)
        {
            // A skipped plank uses up just this one draw. About a third are missing.
            if (rng.value < 0.32f) continue;
            float z = -3.1f + i * 0.55f;
            // The last three planks narrow toward the bow, to 2.7, 2.0 and 1.3, before the random
            // shortening.
            float width = i > 12 ? 3.4f - (i - 12) * 0.7f : 3.5f;
            w.Box(new Float3(rng.Range(-0.1f, 0.1f), 2.62f, z), new Float3(width * rng.Range(0.6f, 1f), 0.1f, 0.48f), Rotation.Euler(0f, rng.Range(-4f, 4f), 0f), Plank());
        }

        // the mast: a broken stump and the fallen spar across the sand
        w.Mesh(MeshBuilder.Cylinder(0.24f, 2.4f, 10), WorldMeshWriter.Pose(new Float3(0f, 3.2f, 1.2f), Rotation.Euler(0f, 0f, 6f)), DarkWood);
        w.Mesh(MeshBuilder.Cylinder(0.2f, 7.5f, 10), WorldMeshWriter.Pose(new Float3(-4.1f, 0.5f, 2.6f), Rotation.Euler(0f, 35f, 84f)), Wood);
        w.Box(new Float3(-5.3f, 0.3f, 3.3f), new Float3(3.2f, 0.18f, 0.22f), Rotation.Euler(0f, 60f, 0f), DarkWood);

        // an anchor leaning on the bow
        w.Box(new Float3(0.8f, 1.0f, 7.3f), new Float3(0.14f, 1.8f, 0.14f), Rotation.Euler(18f, 0f, 10f), Iron);
        w.Box(new Float3(0.65f, 0.25f, 7.6f), new Float3(0.9f, 0.14f, 0.14f), Rotation.Euler(0f, 0f, 10f), Iron);
        return w.ToMesh("Wreck");
    }

    public static Mesh Crate(Application app) => Library(app).Get("world/crate", () =>
    {
        var w = new WorldMeshWriter();
        var none = Quaternion.Identity;
        w.Box(Float3.Zero, new Float3(0.86f), none, Wood);
        // the frame along the twelve edges
        for (int axis = 0; axis < 3; axis++)
            for (int a = -1; a <= 1; a += 2)
                for (int b = -1; b <= 1; b += 2)
                {
                    // The axis is the direction the beam runs, and a and b pick one of the four
                    // edges along it. Axis 1 with a = -1, b = 1 gives an upright post at (-0.43,
                    // 0, 0.43).
                    var at = axis switch
                    {
                        0 => new Float3(0f, a * 0.43f, b * 0.43f),
                        1 => new Float3(a * 0.43f, 0f, b * 0.43f),
                        _ => new Float3(a * 0.43f, b * 0.43f, 0f),
                    };
                    // Beams end at 0.46 while the outer faces of those they meet are at 0.49, so
                    // the end faces do not share a plane with them.
                    var size = axis switch
                    {
                        0 => new Float3(0.92f, 0.12f, 0.12f),
                        1 => new Float3(0.12f, 0.92f, 0.12f),
                        _ => new Float3(0.12f, 0.12f, 0.92f),
                    };
                    w.Box(at, size, none, DarkWood);
                }
        return w.ToMesh("Crate");
    });

    public static Mesh Barrel(Application app) => Library(app).Get("world/barrel", () =>
    {
        var w = new WorldMeshWriter();
        // Starts and ends at radius 0, which closes both lids.
        var body = MeshBuilder.Lathe(new[]
        {
            new Float2(0f, -0.42f), new Float2(0.27f, -0.42f), new Float2(0.33f, -0.2f), new Float2(0.35f, 0f),
            new Float2(0.33f, 0.2f), new Float2(0.27f, 0.42f), new Float2(0f, 0.42f),
        }, 14);
        w.Mesh(body, WorldMeshWriter.Pose(Float3.Zero, Quaternion.Identity), Wood);
        // One hoop above and one below the middle. The staves are about 0.32 in radius there and
        // the hoop spans 0.31 to 0.36, so it bites into the wood and leaves no gap.
        for (int i = -1; i <= 1; i += 2)
            w.Mesh(MeshBuilder.Torus(0.335f, 0.025f, 20, 5), WorldMeshWriter.Pose(new Float3(0f, i * 0.24f, 0f), Quaternion.Identity), Iron);
        return w.ToMesh("Barrel");
    });
}
