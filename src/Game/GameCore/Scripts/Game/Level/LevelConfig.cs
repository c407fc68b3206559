using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Scenes;

namespace GameCore.Scripts.Game.Level;

/// <summary>One level: its identity in the saved progress and in analytics, what the menu shows, where it is played and its orders.</summary>
public class LevelConfig : ConfigAsset
{
    public string id = "";
    public string levelName = "";

    /// <summary>The name of the interface sprite shown for the level in the menu.</summary>
    [Authored] internal string _icon = "";

    public SceneConfig? sceneConfig;
    [Authored] internal bool _preset;
    [Authored] internal LevelOrderPresetConfig? _presetConfig;
    [Authored] internal LoopLevelOrdersGenerator? _generator;

    /// <summary>The level's picture in the menu; null when the level names no sprite the interface knows.</summary>
    public Sprite? icon
        => _icon.Length > 0 && Application.currentOrNull is { } app ? UiSystem.Of(app).sprites.Find(_icon) : null;

    /// <summary>The hand-made preset, or a freshly rolled one on every call.</summary>
    public ILevelOrdersPreset GetPreset()
    {
        if (_preset) return _presetConfig ?? throw new InvalidOperationException($"Level \"{id}\" uses a hand-made preset but names none.");
        return _generator?.GetOrders() ?? throw new InvalidOperationException($"Level \"{id}\" generates its orders but names no generator.");
    }

    protected override void OnLoaded()
    {
        // saved progress and analytics names are keyed by the id, so a level without one cannot be played
        if (string.IsNullOrEmpty(id)) throw new InvalidOperationException("member 'id' is empty");
        if (sceneConfig == null) throw new InvalidOperationException("member 'sceneConfig' is missing");
        if (_preset && _presetConfig == null) throw new InvalidOperationException("member '_presetConfig' is missing while '_preset' is true");
        if (!_preset && _generator == null) throw new InvalidOperationException("member '_generator' is missing while '_preset' is false");
    }
}
