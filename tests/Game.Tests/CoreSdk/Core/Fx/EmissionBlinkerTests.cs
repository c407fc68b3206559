/*
 * Checks that EmissionBlinker flashes one fish without touching another that shares its materials.
 * School builds the scene and points the blinker at the model below the first fish; tests then
 * read the emission of the renderers' own materials as time advances. The renderer and model lists
 * are built on demand and kept until ResetModels, after which the next blink captures the colours
 * afresh.
 */
using Engine.Core;
using Engine.Rendering;
using Tarvel.Core.Fx;

namespace Game.Tests.CoreSdk.Core.Fx;

public class EmissionBlinkerTests
{
    const double Dt = 0.01;

    /// <summary>Two fish of one kind sharing their materials; the first has a blinker over its model.</summary>
    sealed class School
    {
        public readonly Application app = TestApp.Create();
        public readonly Material skin = new("Skin", Color.white) { emission = new Color(0.1f, 0, 0, 1) };
        public readonly Material eyes = new("Eyes", Color.black);
        /// <summary>
        /// The renderers differ on purpose: hiddenFin is on an inactive object, disabled is itself
        /// switched off, and other lies outside the blinker's parent.
        /// </summary>
        public readonly MeshRenderer body, fin, hiddenFin, disabled, other;
        public readonly EmissionBlinker blinker;

        public School()
        {
            app.SwitchScene("Level", _ => { });
            var fish = new SceneObject(app, "Fish");
            var model = new SceneObject(app, "Model", fish);
            body = Renderer(model, "Body", skin, eyes);
            fin = Renderer(model, "Fin", skin);
            var folded = new SceneObject(app, "Folded", model);
            hiddenFin = Renderer(folded, "Hidden Fin", skin);
            folded.SetActive(false);
            disabled = Renderer(model, "Shadow", skin);
            disabled.enabled = false;
            other = Renderer(new SceneObject(app, "Other Fish"), "Body", skin, eyes);
            blinker = fish.AddComponent<EmissionBlinker>();
            // Must be set before a test first reads renderers or models, since the search starts
            // from this transform.
            blinker._renderersParent = model.transform;
        }

        MeshRenderer Renderer(SceneObject parent, string name, params Material[] materials)
        {
            var r = new SceneObject(app, name, parent).AddComponent<MeshRenderer>();
            r.SetSharedMaterials(materials);
            return r;
        }

        public void Advance(double seconds) => app.Step((int)Math.Round(seconds / Dt), Dt);
    }

    static void Near(Color expected, Color actual)
        => Assert.True(MathF.Abs(expected.r - actual.r) + MathF.Abs(expected.g - actual.g) + MathF.Abs(expected.b - actual.b) < 1e-4f,
            $"expected {expected}, was {actual}");

    [Fact]
    public void Models_cover_every_material_of_the_enabled_renderers_below_the_parent_inactive_ones_included()
    {
        var s = new School();

        // An inactive object doesn't exclude its renderer, but a disabled renderer is left out.
        Assert.Equal(new[] { s.body, s.fin, s.hiddenFin }, s.blinker.renderers);
        var materials = s.blinker.models.Cast<EmissionModel>().Select(m => m.material).ToArray();
        // One model per material slot, in renderer order: two for the body and one for each fin.
        Assert.Equal(new[] { s.body.GetMaterial(0), s.body.GetMaterial(1), s.fin.GetMaterial(0), s.hiddenFin.GetMaterial(0) }, materials);
        // The models hold per-renderer instances; writing to the shared materials would light up
        // the other fish as well.
        Assert.All(materials, m => Assert.True(m.isInstance));
        // Reading the list twice must give the same object, otherwise a later call would not reach
        // the models that are blinking.
        Assert.Same(s.blinker.models, s.blinker.models);
    }

    [Fact]
    public void A_blinker_without_a_parent_has_nothing_to_blink()
    {
        var s = new School();
        // A missing parent gives empty lists, and ApplyBlink does nothing instead of throwing.
        s.blinker._renderersParent = null;
        Assert.Empty(s.blinker.renderers);
        s.blinker.ApplyBlink();
        Assert.Empty(s.blinker.models);
    }

    [Fact]
    public void A_blink_flashes_this_fish_alone_to_the_target_and_back_in_a_quarter_second()
    {
        var s = new School();
        var glow = s.skin.emission;

        s.blinker.ApplyBlink();
        // The fade takes 0.1 s, so this is the peak; another 0.1 s brings the emission back.
        s.Advance(0.1);

        Near(Color.white, s.body.GetMaterial(0).emission);
        Near(Color.white, s.body.GetMaterial(1).emission);
        Near(Color.white, s.fin.material.emission);
        Assert.Equal(glow, s.skin.emission);
        // Read through sharedMaterial, so the check itself doesn't create an instance on the other
        // fish.
        Assert.Equal(glow, s.other.sharedMaterial.emission);
        Assert.False(s.other.sharedMaterial.isInstance);
        s.Advance(0.1);
        Near(glow, s.body.GetMaterial(0).emission);
        Near(Color.black, s.body.GetMaterial(1).emission);
    }

    [Fact]
    public void ResetModels_restores_the_colours_and_the_next_blink_reads_them_again()
    {
        var s = new School();
        var glow = s.skin.emission;
        s.blinker.ApplyBlink();
        s.Advance(0.05);
        var models = s.blinker.models;

        s.blinker.ResetModels();
        Assert.Equal(glow, s.body.material.emission);
        // Long enough for the blink to have finished, so an unchanged colour shows that the tween
        // was stopped and not just painted over.
        s.Advance(0.2);
        Assert.Equal(glow, s.body.material.emission);

        var lit = new Color(0, 0.5f, 0, 1);
        // Set between the reset and the next blink: the new models take this as their start
        // colour, so the blink returns to it and not to the old glow.
        s.body.material.emission = lit;
        s.blinker.ApplyBlink();
        Assert.NotSame(models, s.blinker.models);
        s.Advance(0.3);
        Near(lit, s.body.material.emission);
    }
}
