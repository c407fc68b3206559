using System.Globalization;
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;

namespace Game.Content.Prefabs;

/// <summary>
/// Holds a talent's place until the stat executor at its path exists: it shows the buff the talent will give and
/// applies nothing, saying so once in the log.
/// </summary>
public sealed class PendingTalentExecutor : SelectableUpgradeExecutor
{
    [Authored] internal string _path = "";
    [Authored] internal string _sign = "+";
    [Authored] internal float _perStar;
    [Authored] internal string _suffix = "";
    bool _told;

    public override void Execute(object sender)
    {
        if (_told) return;
        _told = true;
        app.log.Info($"The talent effect {_path} is not in the game yet; the talent shows its buff and applies nothing.");
    }

    public override string GetBuffString(int multiplier)
        => " " + _sign + (_perStar * multiplier).ToString("0.###", CultureInfo.InvariantCulture) + _suffix;
}
