/*
 * Writes the cost into the label only on enable, as a culture-invariant whole number, so a later
 * change waits for the next enable.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Ui;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>A reroll button that shows its price.</summary>
public class RollButton : ReRollButton
{
    [Authored] internal Label? _textLabel;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_textLabel != null) _textLabel.text = ((int)_reRollCost).ToString(CultureInfo.InvariantCulture);
    }
}
