using System.Reflection;

namespace Engine.Core;

/// <summary>Small platform facts: version, screen, safe area, frame rate, memory counters, render scale.</summary>
public sealed class AppInfo
{
    readonly Application _app;
    int _targetFrameRate = 60;
    float _renderScale = 1f;

    internal AppInfo(Application app) => _app = app;

    /// <summary>The informational version of the entry assembly (the engine's when there is none).</summary>
    public string version { get; } = ReadVersion();

    public int screenWidth => _app.platform.screenWidth;
    public int screenHeight => _app.platform.screenHeight;

    /// <summary>The whole window on a desktop; origin bottom-left.</summary>
    public Rect safeArea => new(0, 0, screenWidth, screenHeight);

    public bool isFocused => _app.platform.isFocused;
    public bool isMinimized => _app.platform.isMinimized;

    public int targetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            _app.platform.SetTargetFrameRate(value);
        }
    }

    /// <summary>Share of the window's pixels the 3D view renders at, 0.1..2.</summary>
    public float renderScale
    {
        get => _renderScale;
        set => _renderScale = MathX.Clamp(value, 0.1f, 2f);
    }

    /// <summary>Bytes: the GC heap size.</summary>
    public long totalAllocatedMemory => GC.GetGCMemoryInfo().HeapSizeBytes;

    /// <summary>Bytes: memory the GC has committed.</summary>
    public long totalReservedMemory => GC.GetGCMemoryInfo().TotalCommittedBytes;

    /// <summary>Bytes: the managed heap in use.</summary>
    public long managedHeapUsed => GC.GetTotalMemory(false);

    static string ReadVersion()
    {
        var asm = Assembly.GetEntryAssembly() ?? typeof(AppInfo).Assembly;
        string? v = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) v = asm.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = v.IndexOf('+');
        return plus >= 0 ? v[..plus] : v;
    }
}
