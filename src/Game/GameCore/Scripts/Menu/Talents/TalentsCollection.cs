using BraskCore.Game.Configs.DataConfigs;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>Every talent card, in the order the collection shows them.</summary>
public class TalentsCollection : DataConfig
{
    public List<TalentConfig> configs = new();
}
