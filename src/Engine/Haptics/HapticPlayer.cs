using Engine.Core;

namespace Engine.Haptics;

/// <summary>
/// The haptics back end. A desktop has no motor, so a pattern moves nothing; it still "plays" until the next frame,
/// when <see cref="patternEnded"/> is raised on the main thread, as a device would report it a little later.
/// </summary>
public sealed class HapticPlayer : IFrameSystem
{
    readonly Application _app;
    readonly List<(HapticType type, int frame)> _pending = new();
    readonly List<(HapticType type, int frame)> _ending = new();
    readonly int[] _counts = new int[Enum.GetValues<HapticType>().Length];

    HapticPlayer(Application app) => _app = app;

    public static HapticPlayer For(Application app) => app.GetOrAddSystem(FramePhase.Input, static a => new HapticPlayer(a));

    /// <summary>Raised at the start of the frame after a play, once per play, in play order.</summary>
    public event Action<HapticType>? patternEnded;

    /// <summary>Writes one info line per play.</summary>
    public bool debugLog;

    /// <summary>A pattern was played and its end not yet raised.</summary>
    public bool isPlaying => _pending.Count > 0;

    public int playCount { get; private set; }
    public HapticType? lastType { get; private set; }

    public int Count(HapticType type) => _counts[(int)type];

    public void Play(HapticType type)
    {
        if (!Enum.IsDefined(type))
        {
            _app.log.Warning($"Unknown haptic type {(int)type}; nothing plays.");
            return;
        }
        _counts[(int)type]++;
        playCount++;
        lastType = type;
        _pending.Add((type, _app.time.frameCount));
        if (debugLog) _app.log.Info($"Haptic {type}");
    }

    public void Run(Application app)
    {
        if (_pending.Count == 0) return;
        int frame = app.time.frameCount;
        _ending.Clear();
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].frame < frame) _ending.Add(_pending[i]);
            else _pending[kept++] = _pending[i];
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
        foreach (var (type, _) in _ending)
        {
            try { patternEnded?.Invoke(type); }
            catch (Exception e) { app.log.Exception(e, nameof(HapticPlayer)); }
        }
        _ending.Clear();
    }
}
