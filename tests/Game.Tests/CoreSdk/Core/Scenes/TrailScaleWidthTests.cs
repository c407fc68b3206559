/*
 * Checks that TrailScaleWidth sets a trail's width multiplier from the world scale of its object,
 * parents included, and does so after the tweens of the same frame have run.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Tarvel.Core.Scenes;

namespace Game.Tests.CoreSdk.Core.Scenes;

public class TrailScaleWidthTests
{
    [Fact]
    public void The_trail_is_as_wide_as_its_object_is_big_in_the_world_from_the_same_frame()
    {
        var app = TestApp.Create();
        app.SwitchScene("Level", _ => { });
        var fish = new SceneObject(app, "Player");
        fish.transform.localScale = new Float3(2f, 5f, 5f);
        var tail = new SceneObject(app, "Tail", fish);
        tail.transform.localScale = new Float3(1.5f, 1f, 1f);
        var trail = tail.AddComponent<TrailRenderer>();
        tail.AddComponent<TrailScaleWidth>();

        app.Step(TestApp.Dt);
        // The x scales multiply to 2 * 1.5 = 3, while y and z would give 5.
        Assert.Equal(3f, trail.widthMultiplier, 4);

        // a growth tween: the frame it ends in already draws the new width
        fish.transform.ScaleTween(new Float3(4f, 4f, 4f), 0.1f).Ease(Ease.Linear);
        app.Step(0.1);
        Assert.Equal(6f, trail.widthMultiplier, 4);
    }
}
