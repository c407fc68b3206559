using CoreSdk.AutoBattlers.Combat;
using Engine.Core;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat;

public class RotationFreezerTests
{
    /// <summary>Turns a fish every update, the way its mover turns it towards where it swims.</summary>
    sealed class Turner : Behaviour
    {
        public SceneTransform? target;
        protected override void OnUpdate() => target!.Rotate(new Float3(7f, 40f, 11f));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 200f, 0f)]
    [InlineData(-30f, 45f, 80f)]
    public void A_frozen_child_keeps_its_world_rotation_while_its_parent_turns(float x, float y, float z)
    {
        var app = TestApp.Create();
        var fish = new SceneObject(app, "Fish");
        fish.transform.rotation = Rotation.Euler(0f, 30f, 0f);
        var bar = new SceneObject(app, "HealthBar", fish);
        var start = Rotation.Euler(x, y, z);
        bar.transform.rotation = start;
        bar.AddComponent<RotationFreezer>();
        // a mover later in scene order than the bar turns the fish after the bar's own update
        new SceneObject(app, "Mover").AddComponent<Turner>().target = fish.transform;

        for (int i = 0; i < 10; i++)
        {
            app.Step(TestApp.Dt);
            Assert.InRange(Rotation.Angle(start, bar.transform.rotation), 0f, 0.05f);
        }
        Assert.InRange(Rotation.Angle(Rotation.Euler(0f, 30f, 0f), fish.transform.rotation), 1f, 360f);
    }
}
