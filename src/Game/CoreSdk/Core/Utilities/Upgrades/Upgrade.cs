using System.Globalization;
using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Balance;

namespace Tarvel.Idle.Upgrades;

/// <summary>One idle upgrade: its id (also its save key), the rule that turns a level into a value, and the level cap.</summary>
public class Upgrade : ConfigAsset
{
    public Sprite? icon;
    public string id = "";
    public GameBalanceValueConfig? valueConfig;
    public int maxLevel;

    /// <summary>The value at the level; 0 when the upgrade has no value rule.</summary>
    public float GetValue(int level) => valueConfig?.Calculate(level) ?? 0f;

    /// <summary>The value with its fraction dropped (toward zero).</summary>
    public float GetValueInt(int level) => MathF.Truncate(GetValue(level));

    /// <summary>Logs the values of levels 0 to 49 on one line, for the designer.</summary>
    public void DebugValues()
    {
        var line = new StringBuilder();
        for (int level = 0; level < 50; level++)
            line.Append(string.Format(CultureInfo.InvariantCulture, "[{0}]:<b>{1}</b>, ", level, GetValue(level)));
        Application.current.log.Info(line.ToString());
    }
}
