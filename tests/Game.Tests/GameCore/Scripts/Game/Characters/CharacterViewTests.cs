/*
 * Checks how a fish's view reacts to being eaten, paused and switched on, and how its level label,
 * die particle and outline follow it. The fish are built inside the scene start-up callback and
 * come out switched off, so a test that needs a live one calls SetActive(true) itself. The outline
 * test needs no fish and runs on a bare object with a mesh outline.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using GameCore.Scripts.Game.Characters;

namespace Game.Tests.GameCore.Scripts.Game.Characters;

public class CharacterViewTests
{
    [Fact]
    public void Eating_a_fish_ends_its_life_then_says_so_twice_in_order()
    {
        var reef = new Reef();
        CharacterView? fish = null;
        reef.Start(a => fish = Reef.Fish(a));
        var journal = new List<string>();
        // The handler reads isAlive while onDie is being raised, so the journal shows that the
        // flag has already dropped by then, and that onEat follows.
        fish!.onDie.On(() => journal.Add($"die alive:{fish.isAlive}"));
        fish.onEat.On(v => journal.Add($"eat {v.name}"));

        fish.Eat();

        Assert.Equal(new[] { "die alive:False", "eat Fish" }, journal);
        // TakeItem makes the eaten fish alive again, which lets one instance be reused.
        fish.TakeItem();
        Assert.True(fish.isAlive);
    }

    [Fact]
    public void An_inactive_fish_ignores_pause_and_continue()
    {
        var reef = new Reef();
        CharacterView? fish = null;
        reef.Start(a => fish = Reef.Fish(a));
        reef.Step(0.1);

        fish!.Pause();
        Assert.False(fish.movement!.moveBlocker.isBlocked);
        fish.sceneObject.SetActive(true);
        // Pausing twice adds only one blocker, so the single Continue below is enough to free the
        // fish.
        fish.Pause();
        fish.Pause();
        Assert.Equal(1, fish.movement.moveBlocker.blockersCount);
        fish.Continue();
        Assert.False(fish.movement.moveBlocker.isBlocked);
    }

    [Fact]
    public void The_level_label_shows_the_level_and_the_die_particle_plays_when_the_fish_is_eaten()
    {
        var reef = new Reef();
        CharacterView? fish = null;
        Label? label = null;
        ParticleSystem? particle = null;
        reef.Start(a =>
        {
            fish = Reef.Fish(a, new CharacterConfig { id = "Tang", level = 12 });
            var badge = new SceneObject("Badge", fish.sceneObject);
            label = badge.AddComponent<Label>();
            var levelLabel = badge.AddComponent<CharacterLevelLabel>();
            levelLabel._character = fish;
            levelLabel._label = label;
            var burst = new SceneObject("Burst", fish.sceneObject);
            particle = burst.AddComponent<ParticleSystem>();
            // With playOnEnable off, switching the fish on cannot start the burst, so isPlaying
            // after Eat comes from the die particle component.
            particle.playOnEnable = false;
            particle.looping = false;
            burst.AddComponent<CharacterDieParticle>()._particle = particle;
        });
        Assert.Equal("", label!.text);

        fish!.sceneObject.SetActive(true);
        Assert.Equal("12", label.text);
        Assert.False(particle!.isPlaying);
        fish.Eat();
        Assert.True(particle.isPlaying);
    }

    [Fact]
    public void The_outline_takes_the_colour_asked_for_and_switches_off()
    {
        var app = TestApp.Create();
        CharacterOutline? outline = null;
        MeshOutline? mesh = null;
        app.SwitchScene("Outline", _ =>
        {
            var obj = new SceneObject(app, "Fish");
            mesh = obj.AddComponent<MeshOutline>();
            // The mesh starts disabled so that the first assert shows a colour call also switches
            // the outline on.
            mesh.enabled = false;
            outline = obj.AddComponent<CharacterOutline>();
            outline._outline = mesh;
            outline._config = new CharacterOutlineConfig { targetColor = Color.green, availableColor = Color.white, unAvailableColor = Color.red };
        });

        outline!.SetUnAvailableColor();
        Assert.True(mesh!.enabled);
        Assert.Equal(Color.red, mesh.color);
        outline.SetTargetColor();
        Assert.Equal(Color.green, mesh.color);
        outline.Disable();
        Assert.False(mesh.enabled);
        // A colour call after Disable brings the outline back, with no separate enable step.
        outline.SetAvailableColor();
        Assert.True(mesh.enabled);
        Assert.Equal(Color.white, mesh.color);
    }
}
