/*
 * Copies the level number from a fish's config into a text label once, on creation, so later
 * config changes don't reach the label.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace GameCore.Scripts.Game.Characters;

/// <summary>Shows its fish's level when it is created.</summary>
public class CharacterLevelLabel : Behaviour
{
    [Authored] internal CharacterView? _character;
    [Authored] internal Label? _label;

    protected override void OnCreate()
    {
        var config = _character.IsAlive() ? _character!.config : null;
        // With the fish, its config or the label missing, the label's text stays as it was.
        if (config == null || !_label.IsAlive()) return;
        _label!.text = config.level.ToString(CultureInfo.InvariantCulture);
    }
}
