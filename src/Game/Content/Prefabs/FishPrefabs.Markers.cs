/*
 * Builds the visible signs attached to a fish: a level badge and an anger mark on its health bar,
 * a ring on the ground and a burst of bubbles. Each method creates its scene objects, styles them
 * and hands them to the component that drives them, except Circle, which returns its ring for the
 * caller to wire up. The anger mark and the ring are left switched off, and the bubbles do not
 * play on their own.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Game.Characters;
using Tarvel.Core.Animations;

namespace Game.Content.Prefabs;

public static partial class FishPrefabs
{
    public static readonly Color AngryColor = new(0.93f, 0.2f, 0.16f);
    static readonly Color BadgeColor = new(0.04f, 0.1f, 0.18f, 0.9f);

    /// <summary>The fish's level in a round badge over the middle of its bar; it shows while the fish lives.</summary>
    static void AddLevelBadge(SceneObject barRoot, CharacterView view)
    {
        var sprites = UiSystem.Of(barRoot.app).sprites;
        var badge = UiKit.At(barRoot, "Level", new Float2(0.5f, 1f), new Float2(0f, 36f), new Float2(64f, 64f));
        // The picture takes no raycasts, so the badge does not catch pointer input meant for
        // something else.
        UiKit.Picture(badge, sprites.circle, BadgeColor).raycastTarget = false;
        var text = UiKit.Fill(badge.sceneObject, "Number");
        // Starts empty; the CharacterLevelLabel below receives both this label and the fish's
        // view.
        var label = UiKit.Text(text, "", 40f, TextAlignment.Midline, bold: true);
        label.color = Color.white;
        var levelLabel = badge.sceneObject.AddComponent<CharacterLevelLabel>();
        levelLabel._character = view;
        levelLabel._label = label;
    }

    /// <summary>A red "!" beside the level badge while the fish chases the player; it pops up each time it is switched on.</summary>
    static void AddAngryMarker(SceneObject root, SceneObject barRoot)
    {
        var sprites = UiSystem.Of(root.app).sprites;
        var marker = UiKit.At(barRoot, "Angry", new Float2(0.5f, 1f), new Float2(72f, 38f), new Float2(72f, 72f));
        UiKit.Picture(marker, sprites.circle, AngryColor).raycastTarget = false;
        var text = UiKit.Fill(marker.sceneObject, "Mark");
        UiKit.Text(text, "!", 52f, TextAlignment.Midline, bold: true).color = Color.white;
        var pop = marker.sceneObject.AddComponent<ZoomAnimation>();
        pop._startScale = Float3.Zero;
        pop._endScale = Float3.One;
        pop._duration = 0.3f;
        marker.sceneObject.SetActive(false);
        // Sits on the root and not on the marker, which is switched off just above, so the
        // component does not go inactive with the object it refers to.
        var angry = root.AddComponent<AngryView>();
        angry._model = marker.sceneObject;
    }

    /// <summary>A flat glowing ring round the fish's shadow, off until something switches it on.</summary>
    static SceneObject Circle(SceneObject root, string name, float length, Color color)
    {
        var circle = new SceneObject(name, root);
        circle.transform.localPosition = new Float3(0f, 0.12f, 0f);
        // The ring mesh has an outer radius of 1, so this scale is the ring's radius in the root's
        // units: 0.7 for a fish of length 1, about 1.74 for one of 3.3.
        float radius = 0.45f * length + 0.25f;
        circle.transform.localScale = new Float3(radius, 1f, radius);
        var renderer = circle.AddComponent<MeshRenderer>();
        // The mesh is shared under one key, so its proportions are the same for every circle;
        // colour and size belong to each circle through its own material and scale.
        renderer.mesh = MeshLibrary.Of(root.app).Get("fish-circle", static () => MeshBuilder.Ring(0.82f, 1f));
        renderer.sharedMaterial = new Material(name, color) { emission = color * 0.6f, renderMode = RenderMode.Transparent };
        circle.SetActive(false);
        return circle;
    }

    /// <summary>A puff of bubbles left where the fish was eaten.</summary>
    static void AddBubbles(SceneObject model, float length)
    {
        var bubbles = new SceneObject("Bubbles", model);
        var particles = bubbles.AddComponent<ParticleSystem>();
        particles.looping = false;
        // Nothing plays when the fish is switched on; the CharacterDieParticle added at the end is
        // given the system.
        particles.playOnEnable = false;
        particles.duration = 0.6f;
        particles.startLifetime = new FloatRange(0.6f, 1.2f);
        particles.startSpeed = new FloatRange(0.6f, 1.8f);
        particles.startSize = new FloatRange(0.08f, 0.2f);
        particles.startColor = new Color(0.85f, 0.95f, 1f, 0.85f);
        // Negative gravity makes the bubbles rise, while drag slows their first push outwards.
        particles.gravity = -0.8f;
        particles.drag = 1.5f;
        particles.shape = ParticleShape.Sphere;
        particles.shapeRadius = 0.3f;
        particles.emissionRate = 0f;
        // The single burst is the only source, as the emission rate is 0. Length 1 gives 16
        // bubbles and length 3.3 gives 12 + 13 = 25; beyond a length of about 5 the limit of 32
        // below would cut the count.
        particles.bursts = new List<ParticleBurst> { new(0f, 12 + (int)(4 * length)) };
        particles.maxParticles = 32;
        // World space leaves released bubbles where they are, even if the model moves or shrinks
        // afterwards.
        particles.simulationSpace = SimulationSpace.World;
        particles.colorOverLifetime = new Gradient
        {
            colorKeys = { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
            alphaKeys = { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.8f, 0.6f), new GradientAlphaKey(0f, 1f) },
        };
        bubbles.AddComponent<CharacterDieParticle>()._particle = particles;
    }
}
