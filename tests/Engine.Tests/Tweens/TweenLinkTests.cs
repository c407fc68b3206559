/*
 * Checks what ends a tween besides running out: the death of a linked object, the death of the
 * target it writes to, and a scene switch. Each test builds a fixture, lets callbacks write to its
 * journal, removes an object or scene, and steps on to see that nothing more is reported. Tests
 * read the handle straight after the removal as well as after a step, because the two can differ.
 */
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>Links, destroyed targets and scene unloads.</summary>
public class TweenLinkTests
{
    [Fact]
    public void Linked_tween_runs_on_while_its_object_is_inactive_and_dies_without_completion_when_it_is_destroyed()
    {
        var f = new TweenFixture();
        var owner = new SceneObject(f.app, "owner");
        float x = 0f;
        var t = f.tweens.Float(0f, 1f, 1f, v => x = v).Ease(Ease.Linear).Link(owner)
            .Completed(() => f.Note("complete"))
            .Killed(() => f.Note("kill"));
        owner.SetActive(false);
        // Two steps of 0.25 s bring a linear 1 s tween to 0.5, so the inactive owner has not held
        // it up.
        f.Step(0.25, frames: 2);
        Assert.Equal(0.5f, x);
        Assert.True(t.IsActive());

        f.app.Destroy(owner);
        // The handle must be dead before any frame has run; the kill entry is checked only after
        // the next step.
        Assert.False(t.IsActive());
        f.Step(0.25);
        Assert.Equal(0.5f, x);
        Assert.Equal(new[] { "kill" }, f.journal);
        // One more second runs past the natural end, where a late completion or a second kill
        // would show.
        f.Step(0.25, frames: 4);
        Assert.Equal(new[] { "kill" }, f.journal);
    }

    [Fact]
    public void Linked_call_can_reactivate_its_inactive_owner()
    {
        var f = new TweenFixture();
        var owner = new SceneObject(f.app, "owner");
        owner.SetActive(false);
        f.tweens.DelayedCall(0.5f, () => owner.SetActive(true)).Link(owner);
        f.Step(0.25, frames: 2);
        Assert.True(owner.activeSelf);
    }

    [Fact]
    public void A_paused_linked_tween_still_dies_with_its_object()
    {
        var f = new TweenFixture();
        var owner = new SceneObject(f.app, "owner");
        var t = f.tweens.DelayedCall(1f, null).Link(owner).Killed(() => f.Note("kill"));
        t.Pause();
        // A paused tween gets no nearer to its end, so only the link can finish it here.
        f.app.DestroyImmediate(owner);
        Assert.False(t.IsActive());
        f.Step(0.25);
        Assert.Equal(new[] { "kill" }, f.journal);
    }

    [Fact]
    public void Shortcut_on_a_destroyed_transform_ends_silently_at_its_next_advance()
    {
        var f = new TweenFixture();
        var obj = new SceneObject(f.app, "o");
        // There is no Link call: the tween has to notice for itself that its target is gone, and
        // to log no error.
        var t = obj.transform.ScaleTween(2f, 1f).Completed(() => f.Note("complete")).Killed(() => f.Note("kill"));
        f.Step(0.25);
        f.app.DestroyImmediate(obj);
        // Read after the destruction, so equality below means the next advance wrote nothing.
        var scale = obj.transform.localScale;
        f.Step(0.25);
        Assert.Equal(scale, obj.transform.localScale);
        Assert.Equal(new[] { "kill" }, f.journal);
        Assert.False(t.IsActive());
        Assert.Equal(0, f.errorCount);
    }

    [Fact]
    public void Scene_unload_ends_its_unlinked_tweens_and_keeps_setup_tweens_and_those_linked_to_survivors()
    {
        var f = new TweenFixture();
        var app = f.app;
        // Made before the first SwitchScene, so it belongs to no scene that is unloaded later and
        // must outlive both switches.
        f.tweens.DelayedCall(10f, () => f.Note("setup call ran")).Killed(() => f.Note("setup call killed"));

        SceneObject keeper = null!, local = null!;
        app.SwitchScene("A", _ =>
        {
            keeper = new SceneObject("keeper");
            local = new SceneObject("local");
        });
        app.KeepAcrossScenes(keeper);
        f.tweens.DelayedCall(10f, null).Killed(() => f.Note("unlinked killed"));
        f.tweens.DelayedCall(20f, null).Link(keeper).Killed(() => f.Note("keeper's killed"));
        f.tweens.DelayedCall(10f, null).Link(local).Completed(() => f.Note("local's completed")).Killed(() => f.Note("local's killed"));
        f.Step(0.25);

        app.SwitchScene("B", _ => { });
        Assert.Equal(new[] { "unlinked killed", "local's killed" }, f.journal);
        var madeInB = f.tweens.DelayedCall(10f, null);

        app.SwitchScene("C", _ => { });
        Assert.False(madeInB.IsActive());
        // The steps add up to 10.25 s, past the setup call's 10 s but short of the keeper's 20 s,
        // which is why the keeper's tween has no entry.
        f.Step(5.0, frames: 2);
        Assert.Equal(new[] { "unlinked killed", "local's killed", "setup call ran", "setup call killed" }, f.journal);
    }
}
