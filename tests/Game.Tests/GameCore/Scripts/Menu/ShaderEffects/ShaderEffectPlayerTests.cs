/*
 * Checks that a ShaderEffectPlayer points the replicas of its users at one effect, and that a play
 * sequence switches them from effect to effect over time. Start loads a scene with the banner, its
 * users and two spare effects, and lets a test add a sequence before loading ends. The tests then
 * read each replica's target to see which effect is mirrored, and the tweeners' isPlaying to see
 * which animation runs. The sequence tests also step the clock to either side of the moments when
 * items fall due.
 */
using Engine.Core;
using Engine.Ui;
using GameCore.Scripts.Menu.ShaderEffects;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.GameCore.Scripts.Menu.ShaderEffects;

/// <summary>
/// A banner whose caption and badge (the badge on an inactive object) use the player's effect; a plain element beside
/// them does not. Two more effects with their tweeners stand ready for the player to switch to.
/// </summary>
public class ShaderEffectPlayerTests
{
    /// <summary>
    /// Holds the scene's objects for the tests. The fields start as null and are filled while Start
    /// loads the scene; sequence stays null unless the test's own callback sets it.
    /// </summary>
    sealed class Banner
    {
        public Application app = TestApp.Create();
        public ShaderEffectPlayer player = null!;
        public UiEffect template = null!, first = null!, second = null!;
        public ShaderEffectTweener firstTweener = null!, secondTweener = null!;
        public UiEffectReplica ownReplica = null!;
        public SceneObject plain = null!;
        public ShaderEffectPlaySequence sequence = null!;
    }

    /// <summary>
    /// Builds the banner inside the scene load. The callback runs last, when the player and both
    /// effects exist, so it can wire a sequence to them before the scene starts.
    /// </summary>
    static Banner Start(Action<Banner>? more = null)
    {
        var b = new Banner();
        SceneFixture.Load(b.app, a =>
        {
            var root = new SceneObject(a, "Banner");
            b.template = root.AddComponent<UiEffect>();
            var users = new SceneObject(a, "Users", root);
            new SceneObject(a, "Caption", users).AddComponent<ShaderEffectUser>();
            var badge = new SceneObject(a, "Badge", users);
            badge.AddComponent<ShaderEffectUser>();
            // The badge brings its own replica and is then switched off, so it covers two cases at
            // once: a replica that already exists must be reused, and a user on an inactive object
            // must still be found.
            b.ownReplica = badge.AddComponent<UiEffectReplica>();
            badge.SetActive(false);
            b.plain = new SceneObject(a, "Plain", users);
            (b.first, b.firstTweener) = Effect(a, "First");
            (b.second, b.secondTweener) = Effect(a, "Second");
            b.player = root.AddComponent<ShaderEffectPlayer>();
            b.player._effect = b.template;
            b.player._effectUsersParent = users.transform;
            more?.Invoke(b);
        });
        return b;
    }

    /// <summary>
    /// Makes an effect on an object of its own outside the users' parent, so the player does not
    /// count it as a user. The colour filter gives its tweener a part to run.
    /// </summary>
    static (UiEffect, ShaderEffectTweener) Effect(Application a, string name)
    {
        var obj = new SceneObject(a, name);
        var fx = obj.AddComponent<UiEffect>();
        var tweener = obj.AddComponent<ShaderEffectTweener>();
        tweener._colorFilter = true;
        tweener._colorIntensityRange = new Float2(0f, 1f);
        return (fx, tweener);
    }

    [Fact]
    public void Every_user_below_the_parent_mirrors_the_template_once_enabled()
    {
        var b = Start();

        // Two replicas: one the player had to add to the caption, and the badge's own. A second
        // replica added to the badge would make three.
        Assert.Equal(2, b.player.replicas.Count);
        Assert.Contains(b.ownReplica, b.player.replicas);
        Assert.Null(b.plain.GetComponent<UiEffectReplica>());
        Assert.All(b.player.replicas, r => Assert.Same(b.template, r.target));
        Assert.All(b.player.replicas, r => Assert.True(r.enabled));
    }

    [Fact]
    public void Playing_an_effect_switches_every_user_to_it_and_runs_its_tweener()
    {
        var b = Start();

        b.player.PlayerEffect(b.first, b.firstTweener);

        Assert.All(b.player.replicas, r => Assert.Same(b.first, r.target));
        Assert.True(b.firstTweener.isPlaying);
        Assert.False(b.secondTweener.isPlaying);
    }

    [Fact]
    public void A_sequence_plays_each_item_its_delay_after_the_one_before()
    {
        var b = Start(b =>
        {
            b.sequence = new SceneObject(b.app, "Sequence").AddComponent<ShaderEffectPlaySequence>();
            b.sequence._player = b.player;
            b.sequence._sequence.Add(new ShaderEffectPlaySequence.SequenceItem { delay = 0.5f, effect = b.first, tweener = b.firstTweener });
            // A delay counts from the item before, so this one falls due at 0.5 + 1 = 1.5 s.
            b.sequence._sequence.Add(new ShaderEffectPlaySequence.SequenceItem { delay = 1f, effect = b.second, tweener = b.secondTweener });
        });
        var replica = b.player.replicas[0];

        b.app.Seconds(0.45);
        Assert.Same(b.template, replica.target);
        Assert.False(b.firstTweener.isPlaying);
        b.app.Seconds(0.1);
        Assert.Same(b.first, replica.target);
        Assert.True(b.firstTweener.isPlaying);

        // The clock reaches 1.4 s. If delays were counted from the start of the sequence, the
        // second effect would have taken over at 1 s and the next check would fail.
        b.app.Seconds(0.85);
        Assert.Same(b.first, replica.target);
        Assert.False(b.secondTweener.isPlaying);
        b.app.Seconds(0.1);
        Assert.Same(b.second, replica.target);
        Assert.True(b.secondTweener.isPlaying);
    }

    [Fact]
    public void A_sequence_disabled_midway_plays_nothing_more()
    {
        var b = Start(b =>
        {
            b.sequence = new SceneObject(b.app, "Sequence").AddComponent<ShaderEffectPlaySequence>();
            b.sequence._player = b.player;
            b.sequence._sequence.Add(new ShaderEffectPlaySequence.SequenceItem { delay = 0.5f, effect = b.first, tweener = b.firstTweener });
            b.sequence._sequence.Add(new ShaderEffectPlaySequence.SequenceItem { delay = 1f, effect = b.second, tweener = b.secondTweener });
        });
        // One second lies between the first item at 0.5 s and the second at 1.5 s, so the sequence
        // is disabled with one item played and one waiting.
        b.app.Seconds(1);

        b.sequence.enabled = false;
        b.app.Seconds(1);

        Assert.False(b.sequence.isPlaying);
        Assert.False(b.secondTweener.isPlaying);
        // Disabling cancels what is still to come but does not undo the past: the users keep the
        // first effect and do not go back to the template.
        Assert.Same(b.first, b.player.replicas[0].target);
    }
}
