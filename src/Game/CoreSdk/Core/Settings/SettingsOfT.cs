using Engine.Assets;
using Engine.Core;

namespace Tarvel.Core.Settings;

/// <summary>A settings asset found by the simple name of its type: <c>class LevelSettings : Settings&lt;LevelSettings&gt;</c>.</summary>
public abstract class Settings<T> : Settings where T : Settings<T>
{
    // per application: each running game loads its own asset
    static readonly AppLocal<T> _cachedDefault = new();

    /// <summary>
    /// The asset at "Settings/" + the type's name, loaded on first use and kept. A missing asset gives null and is
    /// not kept, so the next read tries again.
    /// </summary>
    public static T? data
    {
        get
        {
            var cached = _cachedDefault.value;
            if (cached != null) return cached;
            var loaded = Assets.Load<T>("Settings/" + typeof(T).Name);
            if (loaded != null) _cachedDefault.value = loaded;
            return loaded;
        }
    }
}
