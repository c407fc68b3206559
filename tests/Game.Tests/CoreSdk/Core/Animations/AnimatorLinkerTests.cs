/*
 * Checks which Animator an AnimatorLinker hands out: the one set by hand, the one below a given
 * parent, or the first active one from its own object down. The search runs when the animator is
 * read, and a found one is kept for later reads.
 */
using Engine.Animation;
using Engine.Core;
using Tarvel.Core.Animations;

namespace Game.Tests.CoreSdk.Core.Animations;

public class AnimatorLinkerTests
{
    [Fact]
    public void The_animator_is_the_first_active_one_at_or_below_the_root_and_is_kept()
    {
        var app = EffectScene.Create();
        var fish = new SceneObject(app, "Fish");
        var hidden = new SceneObject(app, "Hidden", fish);
        hidden.AddComponent<Animator>();
        hidden.SetActive(false);
        var model = new SceneObject(app, "Model", fish).AddComponent<Animator>();
        var linker = fish.AddComponent<AnimatorLinker>();

        Assert.Same(model, linker.animator);
        // Hidden comes before Model among the children, so a fresh search would now return its
        // animator. Getting Model again shows that the first result was kept.
        hidden.SetActive(true);
        Assert.Same(model, linker.animator);
    }

    [Fact]
    public void The_animator_comes_from_the_editor_or_from_below_the_given_parent()
    {
        var app = EffectScene.Create();
        var fish = new SceneObject(app, "Fish");
        var own = fish.AddComponent<Animator>();
        var body = new SceneObject(app, "Body");
        var bodyAnimator = new SceneObject(app, "Model", body).AddComponent<Animator>();
        var manual = new SceneObject(app, "Manual").AddComponent<Animator>();

        // The linker hangs under Fish but searches below Body, so the fish's own animator is
        // passed over.
        var fromChild = EffectScene.Add<AnimatorLinker>(app, "FromChild", l => (l._getFromChild, l._parent) = (true, body.transform), fish);
        Assert.Same(bodyAnimator, fromChild.animator);
        var byHand = EffectScene.Add<AnimatorLinker>(app, "ByHand", l => (l._assignManualy, l._animator) = (true, manual), fish);
        Assert.Same(manual, byHand.animator);
        // a missing parent falls back to the linker's own object
        var noParent = EffectScene.Add<AnimatorLinker>(app, "NoParent", l => l._getFromChild = true, own.sceneObject);
        // The search goes down, not up: the animator on Fish, the parent, is not found.
        Assert.Null(noParent.animator);
        var onFish = fish.AddComponent<AnimatorLinker>();
        onFish._getFromChild = true;
        Assert.Same(own, onFish.animator);
    }
}
