/*
 * Checks how booster presets appear at places around the player, how long they last and how a
 * place picks one of its own. A helper sea is built with an active time, a limit on running
 * presets, a delay between new ones and the distance of each place from the player. Most checks
 * step time and read the spawner's models and the places' state. The delay and active time are
 * chosen so that just the rule under test can act in the time stepped.
 */
using Engine.Core;
using GameCore.Scripts.Game.Boosters;

namespace Game.Tests.GameCore.Scripts.Game.Boosters;

public class BoosterPresetsSpawnerTests
{
    [Fact]
    public void A_preset_lives_its_active_time_after_its_last_claim_and_is_switched_off_when_that_runs_out()
    {
        // A delay of 100 s and a limit of 1 keep another preset from appearing during the 13.1 s
        // of this test.
        var sea = new PresetSea(activeTime: 5f, maxPresets: 1, newPresetDelay: 100f, distances: new[] { 3f });
        var model = Assert.Single(sea.spawner.presetModels);
        var preset = model.currentPreset!;
        Assert.True(preset.sceneObject.activeInHierarchy);
        var boosters = preset.items;

        // The claims fall at 4 s and 8 s, and the check at 12.9 s comes 4.9 s after the last one.
        // A time counted from the start or from the first claim would have run out at 5 s or 9 s.
        sea.Step(4.0);
        boosters[0].Claim();
        sea.Step(4.0);
        boosters[1].Claim();
        sea.Step(4.9);
        Assert.False(model.completed);
        Assert.True(sea.places[0].activated);

        // Now 5.1 s have passed since the last claim, just over the active time of 5 s.
        sea.Step(0.2);
        Assert.True(model.completed);
        Assert.False(sea.places[0].activated);
        Assert.False(preset.sceneObject.activeSelf);
    }

    [Fact]
    public void Claiming_every_booster_completes_the_preset_at_once_and_frees_its_place()
    {
        // No time is stepped in this test, so completion can come from the claims alone and not
        // from the 30 s running out.
        var sea = new PresetSea(activeTime: 30f, maxPresets: 1, newPresetDelay: 100f, distances: new[] { 3f });
        var model = Assert.Single(sea.spawner.presetModels);
        var preset = model.currentPreset!;
        var claims = new List<BoosterItem>();
        var completions = new List<BoosterPreset>();
        preset.onBoosterClaim.On(claims.Add);
        preset.onComplete.On(completions.Add);

        foreach (var booster in preset.items) booster.Claim();
        // Claims are passed on in the order they were made, and the completion is told once
        // although there are several claims.
        Assert.Equal(preset.items, claims);
        Assert.Equal(new[] { preset }, completions);
        Assert.True(model.completed);
        Assert.False(sea.places[0].activated);
        // Each booster's effect has to run once; a sum of 3 would be missed if claiming skipped or
        // repeated one.
        Assert.Equal(3, preset.items.Cast<CountingBooster>().Sum(b => b.runs));
    }

    [Fact]
    public void No_more_presets_run_than_allowed_and_a_freed_place_is_chosen_again_when_it_is_the_nearest_free_one()
    {
        // The distances belong to the places by index: 9 to place 0, 3 to place 1 and 6 to place
        // 2.
        var sea = new PresetSea(activeTime: 100f, maxPresets: 2, newPresetDelay: 10f, distances: new[] { 9f, 3f, 6f });
        var near = sea.places[1];
        var middle = sea.places[2];
        var far = sea.places[0];
        // The first preset is there without waiting for the delay, and at the nearest place.
        Assert.Equal(new[] { near }, sea.running.Select(m => m.place));

        sea.Step(10.05);
        Assert.Equal(new[] { near, middle }, sea.running.Select(m => m.place));
        // Another delay has passed, but two presets already run, so the far place stays empty.
        sea.Step(10.0);
        Assert.Equal(2, sea.running.Count());
        Assert.False(far.activated);

        // the nearest one used up, the player moved by the far one: the far one is the nearest free place now
        foreach (var booster in near.currentPreset!.items) booster.Claim();
        sea.player.transform.position = new Float3(8f, 0f, 0f);
        // A freed slot is not filled at once; the delay has to pass again before a new preset
        // appears.
        sea.Step(10.0);
        Assert.Equal(new[] { middle, far }, sea.running.Select(m => m.place));
    }

    [Fact]
    public void A_place_shows_one_of_its_presets_at_random_and_the_same_one_until_it_is_deactivated()
    {
        // A limit of 0 keeps the spawner from activating the place, so the loop below is alone in
        // switching it.
        var sea = new PresetSea(activeTime: 100f, maxPresets: 0, newPresetDelay: 100f, distances: new[] { 3f }, presetsPerPlace: 3);
        var place = sea.places[0];
        Assert.All(place.presets, p => Assert.False(p.sceneObject.activeSelf));
        var shownCount = new Dictionary<BoosterPreset, int>();
        var activations = new List<BoosterPreset>();
        var deactivations = new List<BoosterPreset>();
        place.onActivate.On(activations.Add);
        place.onDeactivate.On(deactivations.Add);

        for (int i = 0; i < 60; i++)
        {
            var shown = place.Activate()!;
            // Activating an active place returns the preset already shown. It must not draw or
            // report again, or the count of 60 below would be exceeded.
            Assert.Same(shown, place.Activate());
            Assert.Equal(new[] { shown }, place.presets.Where(p => p.sceneObject.activeSelf));
            shownCount[shown] = shownCount.GetValueOrDefault(shown) + 1;
            place.Deactivate();
            Assert.False(shown.sceneObject.activeSelf);
        }
        Assert.Equal(60, activations.Count);
        Assert.Equal(activations, deactivations);
        // Sixty draws from three presets give about 20 each, and the band from 10 to 30 allows for
        // chance. A preset that was never shown counts as 0 and fails.
        Assert.All(place.presets, p => Assert.InRange(shownCount.GetValueOrDefault(p), 10, 30));
    }
}
