using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.Publisher;

/// <summary>
/// Stand-in for the publisher's SDK: it becomes initialised at the first frame after <see cref="initDelay"/> real
/// seconds from its creation, then raises <see cref="initialized"/> on the main thread. Design events and
/// checkpoints are kept in memory, written to the engine log, and appended to "Publisher/Events.log" under the data
/// folder. Nothing leaves the machine.
/// </summary>
public sealed class Pintail : IFrameSystem
{
    public const string LogFile = "Publisher/Events.log";
    const long MaxLogBytes = 1024 * 1024;
    static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly Application _app;
    readonly double _createdAt;
    readonly List<string> _designEvents = new();
    readonly List<string> _checkpoints = new();
    bool _warnedEarly;
    bool _warnedWrite;

    Pintail(Application app)
    {
        _app = app;
        _createdAt = app.time.realtimeSinceStartup;
        logPath = Path.Combine(app.dataPath, LogFile.Replace('/', Path.DirectorySeparatorChar));
    }

    public static Pintail For(Application app) => app.GetOrAddSystem(FramePhase.Input, static a => new Pintail(a));

    /// <summary>Real seconds from creation to initialisation; 0 initialises at the first frame.</summary>
    public double initDelay;

    public bool isInitialized { get; private set; }

    /// <summary>Raised once, on the main thread, when the SDK becomes initialised.</summary>
    public event Action? initialized;

    public IReadOnlyList<string> designEvents => _designEvents;
    public IReadOnlyList<string> checkpoints => _checkpoints;
    public string logPath { get; }

    public void DesignEvent(string name) => Record("design", name, _designEvents);

    public void Checkpoint(string name) => Record("checkpoint", name, _checkpoints);

    public void Run(Application app)
    {
        if (isInitialized || app.time.realtimeSinceStartup - _createdAt < initDelay) return;
        isInitialized = true;
        app.log.Info("Pintail initialised");
        Append("initialised", null);
        try { initialized?.Invoke(); }
        catch (Exception e) { app.log.Exception(e, nameof(Pintail)); }
    }

    void Record(string kind, string name, List<string> list)
    {
        if (string.IsNullOrEmpty(name))
        {
            _app.log.Warning($"Pintail {kind} without a name is ignored.");
            return;
        }
        if (!isInitialized && !_warnedEarly)
        {
            _warnedEarly = true;
            _app.log.Warning($"Pintail got a {kind} before it was initialised.");
        }
        list.Add(name);
        _app.log.Info($"Pintail {kind}: {name}");
        Append(kind, name);
    }

    void Append(string kind, string? name)
    {
        var line = new StringBuilder();
        line.Append(DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)).Append(' ').Append(kind);
        if (name != null)
        {
            line.Append(' ');
            foreach (char c in name) line.Append(char.IsControl(c) ? ' ' : c);
        }
        line.Append('\n');
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(logPath)!);
            var info = new FileInfo(logPath);
            if (info.Exists && info.Length > MaxLogBytes) File.Move(logPath, Path.ChangeExtension(logPath, ".1.log"), overwrite: true);
            File.AppendAllText(logPath, line.ToString(), s_utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warnedWrite) return;
            _warnedWrite = true;
            _app.log.Warning($"Pintail could not write {LogFile} ({e.Message}); events are kept in memory only.");
        }
    }
}
