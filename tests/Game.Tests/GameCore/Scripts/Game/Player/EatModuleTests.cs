using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class EatModuleTests
{
    [Fact]
    public void Smoke()
    {
        var rig = new EatRig(EatRig.Table(EatRig.Row(0, reward: 3, damage: 100f)));
        var eaten = new List<CharacterView>();
        rig.eat.onEat.On(eaten.Add);
        var fish = rig.Put(1);
        Assert.True(rig.StepUntil(() => eaten.Count > 0, 3));
        Assert.Same(fish, eaten[0]);
        Assert.Equal(3f, rig.levels.currentXp);
    }
}
