using Engine.Assets;

namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>Brings in more companions, as far as there are free slots.</summary>
public class AdditionalSummonLevelModifier : SummonLevelModifier
{
    [Authored] internal int _aditionalFishes = 1;

    public int aditionalFishes => _aditionalFishes;

    protected override void OnLevelUp()
    {
        var module = summonsModule;
        if (module == null) return;
        for (int i = 0; i < _aditionalFishes; i++) module.AddSummon();
    }
}
