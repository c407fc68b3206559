using Tarvel.Core.UI.Popups;

namespace GameCore.Scripts.Game.Level;

/// <summary>The result popups of a level.</summary>
public static class LevelResults
{
    /// <summary>True while a popup of the type is showing or shown in the storage.</summary>
    public static bool IsShowing<T>(PopupStorage? storage) where T : BasePopup
        => storage?.Get<T>() is { isHidden: false };
}
