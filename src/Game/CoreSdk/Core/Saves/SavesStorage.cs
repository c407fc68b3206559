using Engine.Core;

namespace Tarvel.Core.Saves;

/// <summary>
/// Every saved value of the running game, oldest first, for the store-all on pause and quit. A newer property of the
/// same key and file takes the place of the older one, so the list does not grow with each scene that makes its owners
/// again and the newest owner's value is the one stored.
/// </summary>
public static class SavesStorage
{
    static readonly AppLocal<List<ISaveProperty>> s_saveProperties = new();

    static List<ISaveProperty> For(Application app)
    {
        var list = s_saveProperties.Get(app);
        if (list != null) return list;
        list = new List<ISaveProperty>();
        s_saveProperties.Set(app, list);
        return list;
    }

    /// <summary>The registered entries, oldest first.</summary>
    public static IReadOnlyList<ISaveProperty> saveProperties => For(Application.current);

    public static void AddSave(ISaveProperty property)
    {
        ArgumentNullException.ThrowIfNull(property);
        var list = For(Application.current);
        if (property is ISaveKeyOwner owner)
            list.RemoveAll(p => p is ISaveKeyOwner other
                && string.Equals(other.key, owner.key, StringComparison.Ordinal)
                && string.Equals(other.filePath ?? "", owner.filePath ?? "", StringComparison.Ordinal));
        list.Add(property);
    }

    /// <summary>Saves every registered value again, oldest first; each stores its file.</summary>
    public static void Store()
    {
        foreach (var p in For(Application.current).ToArray())
        {
            p.Save();
            if (!p.autoSave) p.Store();
        }
    }
}
