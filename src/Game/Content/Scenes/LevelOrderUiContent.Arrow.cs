using Engine.Core;
using Engine.Rendering;
using Game.Content.Prefabs;
using GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Player;

namespace Game.Content.Scenes;

public static partial class LevelOrderUiContent
{
    /// <summary>From the player's centre to the middle of the arrow, at scale 1.</summary>
    public const float ArrowRadius = 1.35f;
    static readonly Color ArrowColor = new(1f, 0.93f, 0.7f, 0.7f);

    /// <summary>
    /// The hint arrow: a flat, softly glowing arrow lying just over the sea floor round the player, on an orbit that
    /// grows with the player so the arrow always clears its body.
    /// </summary>
    static PlayerOrderFishHintArrow BuildArrow(PlayerView player)
    {
        var obj = new SceneObject(ArrowName, player.sceneObject);
        obj.transform.localPosition = new Float3(0f, 0.15f - FishPrefabs.SwimHeight, 0f);
        var orbit = new SceneObject("Orbit", obj);
        var visual = new SceneObject("Visual", orbit);
        visual.transform.localPosition = new Float3(0f, 0f, ArrowRadius);
        var mesh = new SceneObject("Mesh", visual);
        var renderer = mesh.AddComponent<MeshRenderer>();
        renderer.mesh = MeshLibrary.Of(player.app).Get("order-arrow", static () => MeshBuilder.Arrow(0.8f, 0.6f, 0.05f));
        renderer.sharedMaterial = new Material("Order Arrow", ArrowColor) { emission = ArrowColor * 0.55f, renderMode = RenderMode.Transparent };

        var arrow = obj.AddComponent<PlayerOrderFishHintArrow>();
        arrow._visualModel = visual.transform;
        arrow._actualizeTargetDelay = 0.5f;
        orbit.AddComponent<GrowWithPlayer>()._player = player;
        return arrow;
    }

    /// <summary>Keeps its object at the player's scale, easing into each growth.</summary>
    public sealed class GrowWithPlayer : Behaviour
    {
        public const float Rate = 4f;

        [Engine.Assets.Authored] internal PlayerView? _player;

        protected override void OnStart() => transform.localScale = new Float3(Scale());

        protected override void OnLateUpdate()
        {
            float target = Scale();
            float now = transform.localScale.X;
            float next = now + (target - now) * MathX.Clamp01(Rate * Time.deltaTime);
            transform.localScale = new Float3(next);
        }

        float Scale() => _player.IsAlive() ? _player!.scale : 1f;
    }
}
