/*
 * Plays the scripted first level from start to win and checks its masks, pauses, pointing camera,
 * checkpoints and saved completion flag. The nested Tutorial class builds the level and holds the
 * script, masks and camera that the tests look at. A test moves on by tapping masks away,
 * swallowing fish to complete an order set, and running app time past the configured delays. The
 * order matters: first mask, first set, second mask, pointing with the danger mask, then the last
 * set. AtPointing takes a level as far as the pointing for tests that start there.
 */
using Engine.Cameras;
using Engine.Core;
using Engine.Input;
using Game.Tests.GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Spawner;
using GameCore.Scripts.Game.Tutorial;
using Tarvel.Core.Saves;
using Tarvel.Core.Utilities;
using static Game.Tests.GameCore.Scripts.Game.Orders.LevelRig;
using static Game.Tests.GameCore.Scripts.Game.Spawner.SpawnPlaceTests;
using static Game.Tests.GameCore.Scripts.Game.Tutorial.MaskKit;

namespace Game.Tests.GameCore.Scripts.Game.Tutorial;

public class LevelTutorialTests
{
    /// <summary>
    /// The waits in the tests are built from these values plus a margin, so a delay can be changed
    /// here without touching the steps.
    /// </summary>
    const float FirstDelay = 0.5f, SecondDelay = 0.7f, DangerDelay = 0.3f;

    /// <summary>
    /// The tutorial level cut down: two sets (two fish of the player's level; then one of its level and one a level
    /// up), the tutorial spawner over two places of three fish each, both masks, the pointing camera and the script.
    /// The fish carry a target circle.
    /// </summary>
    sealed class Tutorial
    {
        public readonly LevelRig rig;
        public LevelTutorial script = null!;
        public TutorialOrderMask orderMask = null!;
        public TutorialDangerMask dangerMask = null!;
        public VirtualCamera camera = null!;

        /// <summary>
        /// With no arguments the level gets two places of at most three fish. Tests that need an
        /// empty sea pass places with a maximum of 0.
        /// </summary>
        public Tutorial(params Action<SpawnPlace>[] places)
        {
            // The callback runs while the LevelRig is still being built, so it must use r: the rig
            // field is not assigned yet. The script has to be wired here because its first step
            // already runs at the scene start.
            rig = new LevelRig(Preset(Set((0, 2)), Set((0, 1), (1, 1))), tutorialSpawner: true,
                spawnPlaces: places.Length > 0 ? places : new[] { Place(1, 3, max: 3), Place(1, 3, max: 3) },
                beforeStart: r =>
                {
                    foreach (var config in r.configs)
                    {
                        // The circle is hung on the configured view, from which the fish get
                        // theirs. It starts hidden, so a visible circle later can only come from
                        // the script marking that fish.
                        var circle = new SceneObject("Target Circle", config.view!.sceneObject);
                        circle.SetActive(false);
                        config.view._targetCircle = circle;
                    }
                    var app = r.app;
                    orderMask = Mask<TutorialOrderMask>(app, "OrderMask");
                    dangerMask = Mask<TutorialDangerMask>(app, "DangerMask");
                    camera = new SceneObject(app, "Tutorial Camera").AddComponent<VirtualCamera>();
                    script = new SceneObject(app, "Tutorial").AddComponent<LevelTutorial>();
                    script._fishSpawner = r.tutorial;
                    script._firstMaskDelay = FirstDelay;
                    script._secondMaskDelay = SecondDelay;
                    script._dangerMaskShowDelay = DangerDelay;
                    script._camera = camera;
                });
        }

        public Application app => rig.app;
        /// <summary>
        /// PauseManager is looked for among the root objects of the active scene, and the lookup
        /// throws if none carries it.
        /// </summary>
        public PauseManager pause => rig.player.sceneObject.app.activeScene.GetRootObjects()
            .Select(o => o.GetComponent<PauseManager>()).First(p => p != null)!;
        /// <summary>
        /// The filter runs anew at each read, so the same property shows checkpoints sent since the
        /// last look.
        /// </summary>
        public IEnumerable<string> checkpoints => rig.analytics.checkpoints.Where(c => c.StartsWith("Tutorial", StringComparison.Ordinal));

        /// <summary>
        /// Raises the tap event directly instead of going through the pointer, so the screen
        /// position plays no part.
        /// </summary>
        public void Tap() => InputState.Of(app).onTap.Invoke(Float2.Zero);

        /// <summary>Swallows live fish of the level from the places until that many went.</summary>
        public void SwallowLive(int level, int count)
        {
            // The live fish are queried again each round, because a swallow removes one and
            // completing a set replaces them all. First throws when no fish of the level is left.
            for (int i = 0; i < count; i++) rig.Swallow(rig.liveFish.First(f => f.config!.level == level));
        }
    }

    [Fact]
    public void The_steps_run_in_order_each_with_its_checkpoint_once()
    {
        var t = new Tutorial();
        Assert.Equal(new[] { "Tutorial_Start" }, t.checkpoints);
        Assert.Contains(t.app.memoryLog.entries, e => e.message == "Show First");
        Assert.False(t.camera.sceneObject.activeSelf);
        // Two places of three make 6 fish, there without any time having run, and all of the
        // player's level 1.
        Assert.Equal(6, t.rig.liveFish.Count());
        Assert.All(t.rig.liveFish, f => Assert.Equal(1, f.config!.level));

        // the first mask, after its delay, with the hunt text
        Run(t.app, FirstDelay + 0.1);
        Assert.True(t.orderMask.sceneObject.activeSelf);
        Assert.Equal("Hunt these fishes!", t.orderMask.text);
        Assert.True(t.pause.pauseBlocker.isBlocked);
        t.Tap();
        Run(t.app, 0.5);
        Assert.False(t.orderMask.sceneObject.activeSelf);
        Assert.False(t.pause.pauseBlocker.isBlocked);
        // The first mask sends no checkpoint of its own, so the start is still the only one.
        Assert.Single(t.checkpoints);

        // the first set: levels 2 and 3 come, the level-2 ones marked
        t.SwallowLive(1, 2);
        // The second swallow completes the set, and the places are emptied and refilled within
        // that call: 6 fish again, not the 4 left over.
        Assert.Equal(6, t.rig.liveFish.Count());
        Assert.All(t.rig.liveFish, f => Assert.InRange(f.config!.level, 2, 3));
        Assert.All(t.rig.liveFish, f => Assert.Equal(f.config!.level == 2, f.targetCircle!.activeSelf));
        Run(t.app, SecondDelay + 0.1);
        Assert.Equal("New fishes to hunt!", t.orderMask.text);
        Assert.True(t.orderMask.sceneObject.activeSelf);

        // tapped away: the game stays paused by the tutorial, the camera points, the danger mask follows
        t.Tap();
        Run(t.app, 0.4);
        Assert.Equal(new[] { "Tutorial_Start", "Tutorial_PointingFish_Start" }, t.checkpoints);
        // The blocker is now the script itself and no longer a mask, which keeps the game paused
        // in the gap between the two masks.
        Assert.Contains(t.script, t.pause.pauseBlocker.blockObjects);
        Assert.True(t.camera.sceneObject.activeSelf);
        Assert.NotNull(t.script.pointedFish);
        Assert.Same(t.script.pointedFish!.transform, t.camera.follow);
        Assert.Same(t.script.pointedFish.transform, t.camera.lookAt);
        Run(t.app, DangerDelay + 0.1);
        Assert.True(t.dangerMask.sceneObject.activeSelf);
        Assert.Equal("New fishes to hunt!", t.dangerMask.text);

        t.Tap();
        Run(t.app, 0.4);
        Assert.False(t.camera.sceneObject.activeSelf);
        Assert.False(t.dangerMask.sceneObject.activeSelf);
        Assert.Equal("Tutorial_PointingFish_Complete", t.checkpoints.Last());
        // Outlasts the three quarters of a second for which the script keeps its own block after
        // the danger mask has gone.
        Run(t.app, 1);
        Assert.False(t.pause.pauseBlocker.isBlocked);

        // the last set wins the level and completes the tutorial
        Assert.False(LevelTutorial.completed.value);
        // The player is still at level 1, so the last set asks for levels 1 and 2 while the places
        // hold 2 and 3. The fish are therefore swallowed through the rig by level, since
        // SwallowLive would find no level 1.
        t.rig.Swallow(1);
        t.rig.Swallow(2);
        Assert.Equal(new[] { "Tutorial_Start", "Tutorial_PointingFish_Start", "Tutorial_PointingFish_Complete", "Tutorial_Complete" }, t.checkpoints);
        Assert.True(LevelTutorial.completed.value);

        // nothing is sent twice afterwards
        t.Tap();
        Run(t.app, 2);
        Assert.Equal(4, t.checkpoints.Count());
        Assert.DoesNotContain(t.app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    /// <summary>Goes through the first set and taps the second order mask away, which starts the pointing.</summary>
    static Tutorial AtPointing(Tutorial t)
    {
        // Each wait covers a delay or a mask's hiding before the next input. The level is returned
        // with the camera already pointing and the danger mask still to come, so callers wait for
        // DangerDelay themselves.
        Run(t.app, FirstDelay + 0.1);
        t.Tap();
        Run(t.app, 0.5);
        t.SwallowLive(1, 2);
        Run(t.app, SecondDelay + 0.1);
        t.Tap();
        Run(t.app, 0.4);
        return t;
    }

    [Fact]
    public void The_game_stays_paused_three_quarters_of_a_second_after_the_danger_mask_goes()
    {
        var t = AtPointing(new Tutorial());
        Run(t.app, DangerDelay + 0.6);
        // Hiding takes some time after the tap, so the clock starts at the hide event. The pause
        // must then hold at 0.7 seconds and be gone at 0.8. The loop ends only when the event is
        // raised.
        bool hidden = false;
        t.dangerMask.onHide.On(() => hidden = true);
        t.Tap();
        while (!hidden) t.app.Step(TestApp.Dt);

        Run(t.app, 0.7);
        Assert.True(t.pause.pauseBlocker.isBlocked);
        Assert.Contains(t.script, t.pause.pauseBlocker.blockObjects);
        Run(t.app, 0.1);
        Assert.False(t.pause.pauseBlocker.isBlocked);
    }

    [Fact]
    public void Leaving_the_tutorial_level_unwon_keeps_the_flag_false_and_winning_saves_it_to_its_file()
    {
        var t = AtPointing(new Tutorial());
        // The second set is still open here, so going through the pointing alone must not set the
        // flag.
        t.app.Step(10, TestApp.Dt);
        Assert.False(LevelTutorial.completed.value);

        Run(t.app, DangerDelay + 0.6);
        t.Tap();
        Run(t.app, 1.5);
        t.rig.Swallow(1);
        t.rig.Swallow(2);

        // a property read again from the file sees it
        var again = new TheSaveProperty<bool>("LevelTutorial_Completed", SavePaths.gameDefaultFile, false);
        again.Load();
        Assert.True(again.value);
    }

    /// <summary>Fish at (x, z) with a level, in two places; the player stands at the origin.</summary>
    public static TheoryData<string, (int place, int level, float x, float z)[], int> PointingCases => new()
    {
        { "no big fish: the first fish of the first place", new[] { (0, 1, 5f, 0f), (0, 2, 1f, 0f), (1, 2, 2f, 0f) }, 0 },
        { "the nearest big fish, in any place", new[] { (0, 1, 1f, 0f), (0, 3, 9f, 0f), (1, 4, 4f, 3f), (1, 3, 6f, 0f) }, 2 },
        { "a tie keeps the earliest", new[] { (0, 2, 1f, 0f), (0, 3, 0f, 5f), (1, 5, 5f, 0f) }, 1 },
        { "an empty first place: the first fish of the next", new[] { (1, 2, 3f, 0f), (1, 1, 1f, 0f) }, 0 },
    };

    /// <summary>
    /// The expected number is an index into the fish list. In the second case level 1 at distance 1
    /// is not big, and the big ones lie at 9, 5 (from 4 and 3) and 6, so index 2 wins. Level 2 does
    /// not count as big either: in the first case the nearer level 2 fish lose to the first fish of
    /// the place.
    /// </summary>
    [Theory]
    [MemberData(nameof(PointingCases))]
    public void The_pointed_fish(string why, (int place, int level, float x, float z)[] fish, int expected)
    {
        // A maximum of 0 keeps the script's own stocking out, so the only fish are those of the
        // case.
        var t = new Tutorial(Place(1, 3, max: 0), Place(1, 3, max: 0));
        var spawner = t.rig.tutorial!;
        var made = new List<CharacterView>();
        foreach (var (place, level, x, z) in fish)
        {
            var view = spawner.Spawn(t.rig.places[place], level);
            // Spawn picks a point of its own, so the position is set afterwards to get the
            // distances of the case.
            view.transform.position = new Float3(x, 0f, z);
            made.Add(view);
        }
        t.rig.player.transform.position = Float3.Zero;

        Assert.True(ReferenceEquals(made[expected], t.script.ChoosePointedFish()), why);
    }

    [Fact]
    public void An_empty_sea_points_at_nothing_and_the_step_still_ends()
    {
        var t = new Tutorial(Place(1, 3, max: 0));
        Assert.Null(t.script.ChoosePointedFish());
        Run(t.app, FirstDelay + 0.1);
        t.Tap();
        Run(t.app, 0.5);
        // No fish live in the sea, so the two of the first set are swallowed by level through the
        // rig.
        t.rig.Swallow(1);
        t.rig.Swallow(1);
        Run(t.app, SecondDelay + 0.1);
        t.Tap();
        Run(t.app, 0.4 + DangerDelay + 0.6);
        // With no fish to point at, the camera gets no target and stays off, but the step still
        // waits for its tap, sends its checkpoint and gives up the pause.
        Assert.Null(t.camera.follow);
        Assert.False(t.camera.sceneObject.activeSelf);
        t.Tap();
        Run(t.app, 1.5);
        Assert.False(t.pause.pauseBlocker.isBlocked);
        Assert.Equal("Tutorial_PointingFish_Complete", t.checkpoints.Last());
    }
}
