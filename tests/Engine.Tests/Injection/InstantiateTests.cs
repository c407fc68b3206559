/*
 * Checks how copies of a stored template are injected and woken, by comparing the order of the
 * lines they write to a shared journal. Setup gives an app, a built container and an empty
 * journal, and StoredTemplate then builds a tree of three probes that write to that journal. Each
 * test makes a copy, moves it on by a step, a wake or a destroy, and reads the lines.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Injection;

namespace Engine.Tests.Injection;

public class InstantiateTests
{
    public sealed class ModelUser : JournalProbe
    {
        [Inject] internal Model? _model = null;
    }

    static (Application app, Container container, Journal journal) Setup()
    {
        var app = TestApp.Create();
        var journal = new Journal();
        var c = new Container(app, "Scene", null, app.activeScene);
        c.BindInstance(journal);
        c.BindSingle<Model>();
        c.Build();
        // Drops anything written while the container was built, so that the tests can count from
        // the copy's first line.
        journal.lines.Clear();
        return (app, c, journal);
    }

    static SceneObject StoredTemplate(Application app, Journal journal, out ModelUser root)
    {
        // With the hooks of the store's scene held, the probes are added without waking, so the
        // template itself writes no create or enable line.
        using (app.HoldHooks(PrefabStore.Of(app).scene))
        {
            var t = new SceneObject(app, "t");
            root = JournalProbe.On<ModelUser>(t, journal, "a");
            JournalProbe.On(new SceneObject("b", t), journal, "b");
            var c = new SceneObject("c", t);
            c.SetActive(false);
            JournalProbe.On(c, journal, "c");
            return t;
        }
    }

    [Fact]
    public void An_active_copy_is_injected_whole_then_created_then_enabled_and_starts_next_frame()
    {
        var (app, container, journal) = Setup();
        var template = StoredTemplate(app, journal, out var rootProbe);

        var copy = container.Instantiate(rootProbe);

        // The inactive c is injected but neither created nor enabled, and both creates come before
        // the first enable.
        Assert.Equal(new[] { "a:inject", "b:inject", "c:inject", "a:create", "b:create", "a:enable", "b:enable" }, journal.lines);
        Assert.NotSame(rootProbe, copy);
        Assert.Same(container.Resolve<Model>(), copy._model);
        Assert.Null(rootProbe._model);
        app.Step(TestApp.Dt);
        Assert.Equal(new[] { "a:start", "b:start", "a:update", "b:update" }, journal.lines.Skip(7));
        Assert.Equal("t", template.name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_that_never_woke_gets_its_destroy_hook_only_when_it_was_injected(bool throughContainer)
    {
        var (app, container, journal) = Setup();
        var template = StoredTemplate(app, journal, out _);
        template.SetActive(false);

        var copy = throughContainer ? container.Instantiate(template) : app.Instantiate(template);
        app.DestroyImmediate(copy);

        Assert.DoesNotContain("a:create", journal.lines);
        // Three, because a, b and the inactive c were all injected, though none of them woke.
        Assert.Equal(throughContainer ? 3 : 0, journal.lines.Count(l => l.EndsWith(":destroy")));
        Assert.DoesNotContain(journal.lines, l => l.EndsWith(":disable"));
    }

    [Fact]
    public void A_copy_under_a_sleeping_parent_waits_for_it()
    {
        var (app, container, journal) = Setup();
        var template = StoredTemplate(app, journal, out _);
        SceneObject holder;
        // The hold ends with this line, but holder stays asleep until Wake is called on it.
        using (app.HoldHooks()) holder = new SceneObject(app, "holder");

        container.Instantiate(template, holder);
        Assert.DoesNotContain("a:create", journal.lines);

        app.Wake(holder);
        // Skips the three inject lines, which were written when the copy was made.
        Assert.Equal(new[] { "a:create", "b:create", "a:enable", "b:enable" }, journal.lines.Skip(3));
    }
}
