using Engine.Assets;
using Engine.Core;

namespace Tarvel.Core.Saves;

/// <summary>
/// Stores every saved value again when the game is sent to the background and when it quits. The first one made is
/// the instance and survives scene loads; a later one stays where it is and does nothing.
/// </summary>
public class SaveManager : Behaviour
{
    static readonly AppLocal<SaveManager> s_instance = new();

    public static SaveManager? instance => s_instance.value;

    [Authored] internal bool _enableSaves = true;

    public bool canSave => _enableSaves;

    bool isInstance => ReferenceEquals(s_instance.Get(app), this);

    // a later one stays in its scene and does nothing
    protected override void OnCreate() => s_instance.Claim(this);

    protected override void OnAppPause(bool paused)
    {
        if (paused && isInstance) SavesStorage.Store();
    }

    protected override void OnAppQuit()
    {
        if (isInstance) SavesStorage.Store();
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }
}
