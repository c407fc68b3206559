/*
 * Checks that a movement hint fades away at the first movement input and that it listens to the
 * input handler only while enabled. Each test builds a fresh Level, which loads a scene with a
 * player, a handler moved by hand and the hint on a canvas. The test then raises movement through
 * the handler, lets time pass with Run, and reads the hint's active state and the handler's
 * subscriber count.
 */
using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Ui;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Tutorial;
using Tarvel.Idle;
using static Game.Tests.GameCore.Scripts.Game.Tutorial.MaskKit;

namespace Game.Tests.GameCore.Scripts.Game.Tutorial;

public class MoveHintHiderTests
{
    /// <summary>A handler the test moves by hand.</summary>
    sealed class HandHandler : MovementHandler
    {
        public override bool IsEnabled => true;
        public override Float3 GetInput() => Float3.Zero;
        public override void DisableHandle(object sender) { }
        public override void EnableHandle(object sender) { }
        public void Move(Float3 v) => OnMove?.Invoke(v);
        /// <summary>
        /// A delegate with no subscribers is null, so that case reads as 0 instead of throwing.
        /// </summary>
        public int listeners => OnMove?.GetInvocationList().Length ?? 0;
    }

    sealed class Level
    {
        public readonly Application app = TestApp.Create();
        public HandHandler handler = null!;
        public MoveHintHider hint = null!;

        public Level()
        {
            SceneFixture.Load(app, a =>
            {
                var root = new SceneObject(a, "Player");
                root.AddComponent<LocalModulesContainer>();
                var player = root.AddComponent<PlayerView>();
                root.AddComponent<PlayerLevelModule>();
                player._levelsConfig = new PlayerLevelsConfig { _levels = { new PlayerLevel { xpCost = 0, modelScale = 1f } } };
                root.AddComponent<ViewModelsContainer>();
                var movement = root.AddComponent<CMFMovement>();
                player._movement = movement;
                handler = new SceneObject(a, "Input").AddComponent<HandHandler>();
                movement.SetHandler(handler);
                var canvas = new SceneObject(a, "Canvas").AddComponent<Canvas>();
                var obj = new SceneObject("Move Hint", canvas.sceneObject);
                obj.AddComponent<RectTransform>();
                obj.AddComponent<CanvasGroup>();
                hint = obj.AddComponent<MoveHintHider>();
                new SceneObject(a, "Modules").AddComponent<SceneModulesContainer>();
            });
            app.Step(3, TestApp.Dt);
        }
    }

    [Fact]
    public void The_first_move_fades_the_hint_out_and_hides_it()
    {
        var level = new Level();
        Run(level.app, 1);
        Assert.True(level.hint.sceneObject.activeSelf);
        // The count is compared before and after, not with a fixed number, so other subscribers to
        // the same handler don't upset the test.
        int before = level.handler.listeners;

        level.handler.Move(new Float3(1f, 0f, 0f));
        Assert.Equal(before - 1, level.handler.listeners);
        // This reads the fade midway: at 0.2 s the alpha is strictly between 0 and 1, and the next
        // 0.2 s takes it past the end.
        Run(level.app, 0.2);
        Assert.True(level.hint.sceneObject.activeSelf);
        Assert.InRange(level.hint.canvasGroup!.alpha, 0.01f, 0.99f);
        Run(level.app, 0.2);
        Assert.False(level.hint.sceneObject.activeSelf);

        level.handler.Move(new Float3(1f, 0f, 0f));
        Assert.False(level.hint.sceneObject.activeSelf);
    }

    [Fact]
    public void A_disabled_hint_lets_go_of_the_handler_and_takes_it_again_when_enabled()
    {
        var level = new Level();
        int with = level.handler.listeners;
        level.hint.enabled = false;
        Assert.Equal(with - 1, level.handler.listeners);
        // This move must not reach the hint. The 0.5 s that follows is longer than the whole fade,
        // so a hint still active shows that no fade began.
        level.handler.Move(Float3.One);
        Run(level.app, 0.5);
        Assert.True(level.hint.sceneObject.activeSelf);

        level.hint.enabled = true;
        // An equal count, not merely a higher one, shows that enabling adds one subscription and
        // not two.
        Assert.Equal(with, level.handler.listeners);
        level.handler.Move(Float3.One);
        Run(level.app, 0.5);
        Assert.False(level.hint.sceneObject.activeSelf);
    }
}
