using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using GameCore.Scripts.Game.Level;

namespace GameCore.Scripts.Menu;

/// <summary>
/// Names the level that the menu's play button starts: "level {0}" with the number of levels won so far (the first
/// reads level 0), the level's name and its picture.
/// </summary>
public class LevelScreen : Behaviour
{
    public const string LevelIndexFormat = "level {0}";

    [Authored] internal Label? _levelIndexLabel;
    [Authored] internal Label? _levelNameLabel;
    [Authored] internal Image? _levelIcon;

    protected override void OnStart()
    {
        var levels = LevelManager.instance;
        if (levels == null)
        {
            Log.Error("The level screen has no level manager to ask for the current level.", this);
            return;
        }
        var config = levels.GetAndSelectCurrentLevel().levelConfig;
        if (_levelIndexLabel != null)
            _levelIndexLabel.text = string.Format(CultureInfo.InvariantCulture, LevelIndexFormat, levels.GetLevelIndex());
        if (_levelNameLabel != null) _levelNameLabel.text = config.levelName;
        // a level whose sprite the interface does not know keeps the picture the screen was made with
        if (_levelIcon != null && config.icon is { } icon) _levelIcon.sprite = icon;
    }
}
