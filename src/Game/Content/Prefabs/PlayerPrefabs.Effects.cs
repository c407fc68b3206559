using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Fx;
using Tarvel.Core.Pool;
using Tarvel.Core.Pool.Items;
using static Game.Content.Prefabs.AnimationAppliers;

namespace Game.Content.Prefabs;

public static partial class PlayerPrefabs
{
    /// <summary>Canvas units per world unit on the attack gauge.</summary>
    public const float GaugeUnitsPerWorldUnit = 100f;
    public static readonly Float2 GaugeSize = new(96f, 14f);
    /// <summary>Where the gauge hangs at level 1: a little under the fish and toward the camera.</summary>
    public static readonly Float3 GaugeOffset = new(0f, -0.3f, -1.05f);
    public static readonly Color GaugeTrack = new(0.03f, 0.08f, 0.14f, 0.8f);
    public static readonly Color GaugeCharging = new(1f, 0.52f, 0.16f);
    public static readonly Color GaugeReady = new(0.45f, 0.95f, 1f);
    static readonly Color Gold = new(1f, 0.86f, 0.35f);

    /// <summary>Flash, sparkles and flourish, with the growth, punch and camera zoom settings.</summary>
    static void BuildLevelUpFx(SceneObject root, SceneObject growth, EmissionBlinker blinker, AnimatorLinker linker)
    {
        var app = root.app;
        var sparkles = new SceneObject("Level Up Sparkles", growth);
        var particles = sparkles.AddComponent<ParticleSystem>();
        Burst(particles, 48, Gold, new FloatRange(1.5f, 3.5f), new FloatRange(0.06f, 0.16f), new FloatRange(0.6f, 1.1f));
        particles.shapeRadius = 0.5f;
        particles.gravity = -0.6f;
        particles.blend = EffectBlend.Additive;

        var fx = root.AddComponent<LevelUpFx>();
        fx._particle = particles;
        fx._emissionBlinker = blinker;
        fx._levelUpAnimation = Trigger(root, "LevelUp", linker);
        fx._punchConfig = Tween<PunchConfig>(app, "LevelUpPunch");
        fx._cameraZoomConfig = Tween<MoveConfig>(app, "CameraZoom");
        fx._playerGrowthConfig = Tween<ScaleConfig>(app, "Growth");
    }

    /// <summary>The bubbles of a swallow, played where the fish was.</summary>
    static ParticlePool Bubbles(SceneObject effects)
    {
        var system = Effect(effects, "Eat Bubbles", out var pool);
        Burst(system, 16, new Color(0.85f, 0.95f, 1f, 0.85f), new FloatRange(0.6f, 1.8f), new FloatRange(0.07f, 0.18f), new FloatRange(0.5f, 1f));
        system.gravity = -0.8f;
        return pool;
    }

    /// <summary>A small white flash where a bite lands.</summary>
    static ParticlePool Sparks(SceneObject effects)
    {
        var system = Effect(effects, "Bite Sparks", out var pool);
        Burst(system, 10, new Color(1f, 0.95f, 0.85f), new FloatRange(1.5f, 3f), new FloatRange(0.05f, 0.12f), new FloatRange(0.2f, 0.4f));
        system.blend = EffectBlend.Additive;
        return pool;
    }

    static ParticleSystem Effect(SceneObject effects, string name, out ParticlePool pool)
        => ParticleBursts.Pooled(effects, name, 3, out pool);

    static void Burst(ParticleSystem particles, int count, Color color, FloatRange speed, FloatRange size, FloatRange life)
        => ParticleBursts.OneShot(particles, count, color, speed, size, life, radius: 0.25f);

    /// <summary>
    /// The attack gauge just before the fish on screen: it fills from orange to cyan while the attack cools down. It
    /// hangs from an anchor that keeps its size on screen while the camera pulls back; the bar itself is punched, so
    /// it keeps the scale of 1 a punch starts from.
    /// </summary>
    static void BuildGauge(SceneObject root)
    {
        var app = root.app;
        var sprites = UiSystem.Of(app).sprites;
        var anchor = new SceneObject(app, "Gauge Anchor", root);
        anchor.AddComponent<CameraDistanceScaleAdapter>();
        var gauge = new SceneObject(app, "Attack Gauge", anchor);
        gauge.SetActive(false);
        gauge.transform.localPosition = GaugeOffset;
        gauge.transform.localScale = new Float3(1f / GaugeUnitsPerWorldUnit);
        var canvas = gauge.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.World;
        canvas.rectTransform.sizeDelta = GaugeSize;
        gauge.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var bar = UiKit.Fill(gauge, "Bar");
        var track = UiKit.Picture(UiKit.Fill(bar.sceneObject, "Track", -2f, -2f, -2f, -2f), sprites.pill, GaugeTrack, ImageType.Sliced);
        track.raycastTarget = false;
        var fill = UiKit.Picture(UiKit.Fill(bar.sceneObject, "Fill", 2f, 2f, 2f, 2f), sprites.pill, GaugeReady, ImageType.Filled);
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        var view = bar.sceneObject.AddComponent<PlayerAttackChargeView>();
        view._fill = fill;
        view._gradient = new Gradient
        {
            colorKeys = { new GradientColorKey(GaugeCharging, 0f), new GradientColorKey(Gold, 0.7f), new GradientColorKey(GaugeReady, 1f) },
            alphaKeys = { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) },
        };
        view._cooldownPunch = Tween<PunchConfig>(app, "CooldownPunch");
        gauge.SetActive(true);
    }

    /// <summary>A soft gold ring round the fish's shadow that tells it from the reef's fish.</summary>
    static void BuildMarker(SceneObject growth)
    {
        var ring = new SceneObject("Marker", growth);
        ring.transform.localPosition = new Float3(0f, -0.5f, 0f);
        ring.transform.localScale = new Float3(0.75f, 1f, 0.75f);
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.mesh = MeshLibrary.Of(growth.app).Get("player-marker", static () => MeshBuilder.Ring(0.86f, 1f));
        var color = new Color(1f, 0.85f, 0.4f, 0.55f);
        renderer.sharedMaterial = new Material("Player Marker", color) { emission = color * 0.5f, renderMode = RenderMode.Transparent };
    }

    /// <summary>A faint wake behind the tail that widens as the fish grows.</summary>
    static void BuildTrail(SceneObject growth)
    {
        var obj = new SceneObject("Trail", growth);
        obj.transform.localPosition = new Float3(0f, 0f, -0.45f * ModelLength);
        var trail = obj.AddComponent<TrailRenderer>();
        trail.time = 0.45f;
        trail.widthMultiplier = 1f;
        trail.widthCurve = new AnimationCurve(new Keyframe(0f, 0.16f), new Keyframe(1f, 0f));
        trail.colorGradient = new Gradient(new Color(0.8f, 0.95f, 1f, 0.35f), new Color(0.8f, 0.95f, 1f, 0f));
        trail.minVertexDistance = 0.15f;
        trail.blend = EffectBlend.Additive;
        obj.AddComponent<TrainWidthAdapter>()._trailRenderer = trail;
        obj.AddComponent<PlayerLevelSizeModuleProvider>();
    }
}
