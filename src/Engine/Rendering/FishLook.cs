using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The proportions and colours of one kind of fish, for <see cref="FishMeshBuilder"/>. Lengths are shares of the
/// body length, which is 1 mesh unit: scale the object to size it.
/// </summary>
public sealed class FishLook
{
    public string name = "Fish";
    public float height = 0.36f;
    public float width = 0.22f;
    /// <summary>Belly depth against the back's (1 = as deep as the back is high).</summary>
    public float belly = 0.85f;
    public float tailLength = 0.32f;
    public float tailHeight = 0.26f;
    /// <summary>0 a round fan .. 1 a deep fork.</summary>
    public float tailFork = 0.5f;
    public float dorsalHeight = 0.16f;
    public float finSize = 0.16f;
    public float eyeSize = 0.055f;
    public Color back = new(0.2f, 0.45f, 0.85f);
    public Color bellyColor = new(0.85f, 0.9f, 0.95f);
    public Color fin = new(0.25f, 0.5f, 0.9f);
    public Color finTip = new(0.6f, 0.8f, 1f);
    public Color stripe = Color.white;
    public int stripes;
    /// <summary>Share of each stripe period that is stripe.</summary>
    public float stripeWidth = 0.28f;
    /// <summary>Suggested world length of this kind, for scaling the object.</summary>
    public float size = 1f;

    public FishLook Clone() => (FishLook)MemberwiseClone();

    public const int presetCount = 6;

    /// <summary>A fresh copy of one of the ready kinds (wrapped around the count): each has its own colours and build.</summary>
    public static FishLook Preset(int kind) => (((kind % presetCount) + presetCount) % presetCount) switch
    {
        0 => new FishLook
        {
            name = "Clown", height = 0.42f, width = 0.26f, belly = 0.9f, tailLength = 0.26f, tailHeight = 0.24f, tailFork = 0.1f,
            dorsalHeight = 0.12f, finSize = 0.18f, eyeSize = 0.06f,
            back = new(1f, 0.42f, 0.06f), bellyColor = new(1f, 0.6f, 0.25f), fin = new(1f, 0.45f, 0.1f), finTip = new(0.12f, 0.08f, 0.06f),
            stripe = new(0.98f, 0.97f, 0.95f), stripes = 3, stripeWidth = 0.3f, size = 0.9f,
        },
        1 => new FishLook
        {
            name = "Tang", height = 0.62f, width = 0.16f, belly = 1f, tailLength = 0.28f, tailHeight = 0.3f, tailFork = 0.35f,
            dorsalHeight = 0.2f, finSize = 0.14f, eyeSize = 0.055f,
            back = new(1f, 0.84f, 0.1f), bellyColor = new(1f, 0.93f, 0.45f), fin = new(1f, 0.8f, 0.05f), finTip = new(1f, 0.95f, 0.6f),
            size = 1.1f,
        },
        2 => new FishLook
        {
            name = "Sprat", height = 0.26f, width = 0.17f, belly = 0.8f, tailLength = 0.34f, tailHeight = 0.24f, tailFork = 0.85f,
            dorsalHeight = 0.1f, finSize = 0.12f, eyeSize = 0.05f,
            back = new(0.12f, 0.38f, 0.85f), bellyColor = new(0.82f, 0.9f, 0.97f), fin = new(0.3f, 0.55f, 0.95f), finTip = new(0.75f, 0.88f, 1f),
            size = 0.7f,
        },
        3 => new FishLook
        {
            name = "Coral", height = 0.4f, width = 0.22f, belly = 0.85f, tailLength = 0.3f, tailHeight = 0.28f, tailFork = 0.45f,
            dorsalHeight = 0.17f, finSize = 0.16f, eyeSize = 0.058f,
            back = new(0.92f, 0.28f, 0.55f), bellyColor = new(1f, 0.72f, 0.8f), fin = new(0.85f, 0.3f, 0.7f), finTip = new(1f, 0.8f, 0.95f),
            stripe = new(0.55f, 0.18f, 0.6f), stripes = 2, stripeWidth = 0.22f, size = 1f,
        },
        4 => new FishLook
        {
            name = "Lime", height = 0.34f, width = 0.24f, belly = 0.95f, tailLength = 0.3f, tailHeight = 0.26f, tailFork = 0.25f,
            dorsalHeight = 0.14f, finSize = 0.17f, eyeSize = 0.06f,
            back = new(0.3f, 0.72f, 0.25f), bellyColor = new(0.9f, 0.95f, 0.5f), fin = new(0.45f, 0.8f, 0.3f), finTip = new(0.95f, 1f, 0.6f),
            size = 0.95f,
        },
        _ => new FishLook
        {
            name = "Shadow", height = 0.34f, width = 0.22f, belly = 0.8f, tailLength = 0.38f, tailHeight = 0.32f, tailFork = 0.7f,
            dorsalHeight = 0.2f, finSize = 0.18f, eyeSize = 0.045f,
            back = new(0.28f, 0.3f, 0.45f), bellyColor = new(0.78f, 0.78f, 0.85f), fin = new(0.32f, 0.32f, 0.5f), finTip = new(0.6f, 0.6f, 0.75f),
            stripe = new(0.18f, 0.18f, 0.3f), stripes = 5, stripeWidth = 0.2f, size = 1.6f,
        },
    };
}
