/*
 * Levels up the player of an EatRig that carries a LevelUpFx and checks the growth, the camera
 * distance, the punch scale, the message panel and a marker scaled by camera distance. Scene
 * builds the rig and adds the effect components while the rig is being configured. The tests then
 * call LevelUp and step through the growth and zoom durations, comparing values in mid-tween and
 * after it. Camera distances run 20, 25, 30 over the first three levels, with fish scales of 1,
 * 1.5 and 2.
 */
using Engine.Core;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.UI.Messages;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class LevelUpFxTests
{
    const float Growth = 0.4f;
    const float Zoom = 0.5f;

    sealed class Scene
    {
        public EatRig rig = null!;
        public LevelUpFx fx = null!;
        public CameraDistanceScaleAdapter adapter = null!;

        public Scene()
        {
            // The callback works through r, because the rig field is assigned only once the
            // constructor has returned.
            rig = new EatRig(configure: r =>
            {
                fx = r.view.sceneObject.AddComponent<LevelUpFx>();
                fx._punchConfig = new PunchConfig { duration = 0.3f, punch = new Float3(0.4f) };
                fx._cameraZoomConfig = new MoveConfig { duration = Zoom };
                fx._playerGrowthConfig = new ScaleConfig { duration = Growth };
                var marker = new SceneObject(r.app, "Marker");
                // A starting scale other than 1 shows that the adapter multiplies the marker's own
                // scale and does not overwrite it.
                marker.transform.localScale = new Float3(2f);
                adapter = marker.AddComponent<CameraDistanceScaleAdapter>();
            });
        }
    }

    [Fact]
    public void A_level_up_grows_the_fish_pulls_the_camera_back_punches_and_says_so_over_the_fish()
    {
        var s = new Scene();
        var rig = s.rig;
        Assert.Equal(20f, rig.framing.cameraDistance);
        rig.levels.LevelUp();
        rig.app.Step(TestApp.Dt);

        var panel = Shown(rig);
        Assert.NotNull(panel);
        Assert.Equal(LevelUpFx.Message, panel!.label!.text);
        Assert.Equal(new Float3(1.65f), panel.transform.localScale);
        Assert.Equal(rig.view.transform.position + new Float3(0f, 2f, 0f), panel.canvasWorldPositionLinker!.worldPosition);
        Assert.True(rig.fx.localScale.X > 1.01f);
        // One frame in, the growth is still under way; the exact 1.5 is due after the growth
        // duration.
        Assert.InRange(rig.growth.localScale.X, 1f, 1.5f);

        rig.Step(Growth);
        Assert.Equal(new Float3(1.5f), rig.growth.localScale);
        rig.Step(Zoom);
        Assert.Equal(25f, rig.framing.cameraDistance, 0.001f);
        // A second zoom period shows that the camera stays at 25 once it has arrived.
        rig.Step(Zoom);
        Assert.Equal(25f, rig.framing.cameraDistance, 0.001f);
        Assert.Equal(1f, rig.fx.localScale.X, 0.01f);
    }

    /// <summary>The message panel out of its pool, on the rig's message canvas.</summary>
    static IconLabelDataPanel? Shown(EatRig rig)
    {
        var canvas = rig.app.activeScene.GetRootObjects().First(o => o.name == "Messages");
        foreach (var p in canvas.GetComponentsInChildren<IconLabelDataPanel>())
            if (p.isTook) return p;
        // Null means that no panel is taken from the pool at the moment.
        return null;
    }

    [Fact]
    public void A_second_level_up_while_the_camera_settles_takes_the_camera_straight_on_to_the_new_distance()
    {
        var s = new Scene();
        var rig = s.rig;
        rig.levels.LevelUp();
        rig.Step(Zoom + 0.05);
        Assert.Equal(25f, rig.framing.cameraDistance, 0.001f);

        rig.levels.LevelUp();
        float last = rig.framing.cameraDistance;
        for (int i = 0; i < 40; i++)
        {
            rig.app.Step(TestApp.Dt);
            // The distance may only rise from 25 to 30; a restart from an older value would show
            // as a drop, and 1e-4 absorbs rounding.
            Assert.True(rig.framing.cameraDistance >= last - 1e-4f, $"the camera went back to {rig.framing.cameraDistance} from {last}");
            last = rig.framing.cameraDistance;
        }
        Assert.Equal(30f, rig.framing.cameraDistance, 0.001f);
        Assert.Equal(new Float3(2f), rig.growth.localScale);
    }

    [Fact]
    public void A_camera_distance_adapter_keeps_its_scale_until_the_first_level_up_then_follows_the_distance()
    {
        var s = new Scene();
        var rig = s.rig;
        rig.Step(1);
        Assert.Equal(new Float3(2f), s.adapter.transform.localScale);

        rig.levels.LevelUp();
        rig.Step(0.2);
        Assert.InRange(s.adapter.transform.localScale.X, 2.01f, 2.49f);
        rig.Step(0.2);
        // The scale follows the ratio to the first distance: 25 / 20 times 2 is 2.5, and later 30
        // / 20 times 2 is 3.
        Assert.Equal(2.5f, s.adapter.transform.localScale.X, 0.001f);

        rig.levels.LevelUp();
        rig.Step(0.4);
        Assert.Equal(new Float3(3f), s.adapter.transform.localScale);
    }
}
