using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.Web;
using Tarvel.Core.Saves;
using Tarvel.Core.Signals;

namespace Tarvel.Core.Utilities;

/// <summary>
/// The game's clock for anything the device clock must not decide (the energy refill). It asks the time service for
/// the UTC time and runs on a monotonic stopwatch between answers; until the first answer it follows the device's UTC
/// clock. The first one made is the instance and survives scene loads; a later one stays in its scene and does
/// nothing.
/// </summary>
public class TimeFetcher : Behaviour
{
    public const string ApiPath = "/api/timezone/Etc/UTC";
    public const string CheatSaveKey = "AddTimeCheat";

    /// <summary>Answers outside this window are taken for a broken service, not for the time.</summary>
    public static readonly DateTime earliestPlausible = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public static readonly DateTime latestPlausible = new(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static readonly AppLocal<TimeFetcher> s_instance = new();

    public static TimeFetcher? instance => s_instance.value;

    public static string cheatSaveFile => SavePaths.crossLevelFolder + "TimeFetcher.save";

    /// <summary>Seconds between fetches once a time is known; at 0 or below nothing is ever fetched.</summary>
    [Authored] internal float _updateInterval = 25f;

    /// <summary>Seconds after which a request counts as failed.</summary>
    [Authored] internal float _requestTimeout = 5f;

    /// <summary>The time service, scheme and host (its path is <see cref="ApiPath"/>); empty keeps the device clock.</summary>
    [Authored] public string timeApiUrl = "";

    DateTime _lastFetchedTime;
    MonotonicStopwatch? _stopwatch;
    TheSaveProperty<int>? _cheatAddTimeSaveCached;
    bool _initialized;
    bool _loopStarted;

    public bool isFetched { get; private set; }
    public DateTime lastFetchedTime => _lastFetchedTime;
    public TheSignal<DateTime> onTimeUpdate { get; } = new();
    public TheSignal onFailedWebRequest { get; } = new();

    /// <summary>The request most recently sent; tests wait on it.</summary>
    internal WebRequest? lastRequest { get; private set; }

    /// <summary>The current UTC time with the saved offset; the device's UTC time while there is no instance.</summary>
    public static DateTime now => instance is { } fetcher && fetcher.IsAlive() ? fetcher.Now() : DeviceUtcNow();

    /// <summary>Midnight UTC of <see cref="now"/>.</summary>
    public static DateTime today => now.Date;

    /// <summary>Where the requests go; empty when no service is set.</summary>
    public string requestUrl
    {
        get
        {
            string address = timeApiUrl?.Trim() ?? "";
            if (address.Length == 0) return "";
            if (address.EndsWith(ApiPath, StringComparison.Ordinal)) return address;
            return address.TrimEnd('/') + ApiPath;
        }
    }

    TheSaveProperty<int> cheatAddTimeSave => _cheatAddTimeSaveCached ??= new TheSaveProperty<int>(CheatSaveKey, cheatSaveFile, 0);

    static DateTime DeviceUtcNow()
        => Application.currentOrNull is { } app ? DeviceClock.For(app).utcNow : DateTime.UtcNow;

    DateTime Now()
    {
        DateTime basis = _lastFetchedTime != default && _stopwatch != null
            ? _lastFetchedTime + _stopwatch.elapsed
            : DeviceClock.For(app).utcNow;
        return basis.AddSeconds(cheatAddTimeSave.value);
    }

    [Inject]
    void Construct() => Initialize();

    protected override void OnCreate()
    {
        Initialize();
        if (!ReferenceEquals(s_instance.Get(app), this)) return;
        app.KeepAcrossScenes(sceneObject);
        StartLoopOnce();
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        var current = s_instance.Get(app);
        if (current.IsAlive() && !ReferenceEquals(current, this)) return;
        s_instance.Set(app, this);
        StartLoopOnce();
    }

    void StartLoopOnce()
    {
        // injection may meet the object inactive; its creation hook comes once it is active
        if (_loopStarted || !sceneObject.activeInHierarchy) return;
        if (_updateInterval <= 0f || requestUrl.Length == 0) return;
        _loopStarted = true;
        StartRoutine(FetchLoop());
    }

    /// <summary>Takes the time as the new basis: the stopwatch starts again from it.</summary>
    public void FetchTime(DateTime time)
    {
        isFetched = true;
        _lastFetchedTime = time;
        _stopwatch ??= new MonotonicStopwatch(DeviceClock.For(app));
        _stopwatch.Restart();
        onTimeUpdate.Dispatch(time);
    }

    /// <summary>One fetch; on success the clock is re-based and the action gets the UTC time.</summary>
    public void GetTime(Action<DateTime>? onSuccess) => StartRoutine(Fetch(onSuccess));

    /// <summary>Starts the fetch loop once more.</summary>
    public void UpdateTime() => StartRoutine(FetchLoop());

    public void AddCheatTime(int seconds) => cheatAddTimeSave.value += seconds;

    public void ResetCheatTime() => cheatAddTimeSave.value = 0;

    IEnumerator FetchLoop()
    {
        while (true)
        {
            // a slow answer does not hold the loop; answers that overlap each re-base the clock in turn
            StartRoutine(Fetch(null));
            yield return new WaitForSeconds(isFetched ? _updateInterval : 1f);
        }
    }

    IEnumerator Fetch(Action<DateTime>? onSuccess)
    {
        var request = WebClient.For(app).Get(requestUrl, _requestTimeout);
        lastRequest = request;
        yield return request;
        if (!request.isSuccess)
        {
            onFailedWebRequest.Dispatch();
            yield break;
        }
        if (!TryReadTime(request, out var time)) yield break;
        FetchTime(time);
        onSuccess?.Invoke(time);
    }

    /// <summary>The answer's UTC time; anything unusable is logged and leaves the clock on its basis.</summary>
    bool TryReadTime(WebRequest request, out DateTime time)
    {
        time = default;
        var json = request.ReadJson<TimeApiResponse>();
        if (!json.isSuccess)
        {
            Log.Error($"Time service answer was not used: {json.error}.", this);
            return false;
        }
        string text = json.value!.datetime;
        if (!WebDate.TryParseUtc(text, out time))
        {
            Log.Error($"Time service answer was not used: its datetime \"{Shorten(text)}\" does not parse.", this);
            return false;
        }
        if (time < earliestPlausible || time >= latestPlausible)
        {
            Log.Error($"Time service answer was not used: its datetime \"{Shorten(text)}\" is outside 2000-2100.", this);
            return false;
        }
        return true;
    }

    static string Shorten(string text) => text.Length <= 64 ? text : text[..64] + "...";

    /// <summary>The answer of the time service; only its datetime is read.</summary>
    public sealed class TimeApiResponse
    {
        public string datetime = null!;
    }
}
