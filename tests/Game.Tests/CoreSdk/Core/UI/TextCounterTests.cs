/*
 * Checks a counter that moves a label from one whole number to another over time. Start builds the
 * label and counter in a scene, SetCount begins a change, and Shown steps the app while collecting
 * the texts that appear. The tests compare those texts and the start and completion signals, both
 * for a full run and for one interrupted by a second SetCount.
 */
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.UI;

namespace Game.Tests.CoreSdk.Core.UI;

public class TextCounterTests
{
    static (Application app, TextCounter counter, Label label) Start(int startAmount, float duration = 1f)
    {
        var app = TestApp.Create();
        TextCounter? counter = null;
        Label? label = null;
        app.SwitchScene("Map", _ =>
        {
            var obj = new SceneObject(app, "Coins");
            label = obj.AddComponent<Label>();
            counter = obj.AddComponent<TextCounter>();
            counter._targetText = label;
            counter._startAmount = startAmount;
            counter._animationDuration = duration;
        });
        return (app, counter!, label!);
    }

    /// <summary>
    /// Records the text before the first step and then each text that differs from the last one
    /// recorded. Frames that repeat a number add nothing, but a number that came back later would
    /// be listed again.
    /// </summary>
    static List<string> Shown(Application app, Label label, int frames)
    {
        var shown = new List<string> { label.text };
        for (int i = 0; i < frames; i++)
        {
            app.Step(TestApp.Dt);
            if (shown[^1] != label.text) shown.Add(label.text);
        }
        return shown;
    }

    [Fact]
    public void A_count_shows_every_whole_number_on_the_way_and_completes_once()
    {
        var (app, counter, label) = Start(0);
        int started = 0, completed = 0;
        counter.onChangeStarted.On(() => started++);
        counter.onChangeCompleted.On(() => completed++);

        counter.SetCount(3);
        // The start signal is raised inside SetCount itself, while completion has to wait for the
        // frames that follow.
        Assert.Equal((1, 0), (started, completed));

        Assert.Equal(new[] { "0", "1", "2", "3" }, Shown(app, label, 90));
        Assert.Equal((1, 1), (started, completed));
        Assert.Equal(3, counter.count);
    }

    [Fact]
    public void A_count_cut_short_never_completes_and_the_next_one_starts_from_the_number_shown()
    {
        var (app, counter, label) = Start(100);
        Assert.Equal("100", label.text);
        int completed = 0;
        counter.onChangeCompleted.On(() => completed++);

        counter.SetCount(200);
        app.Step(30, TestApp.Dt);
        int reached = counter.count;
        // Both ends are left out of the range, which proves that the first count is still under
        // way when the second begins.
        Assert.InRange(reached, 101, 199);

        counter.SetCount(50);
        var shown = Shown(app, label, 90).Select(int.Parse).ToList();
        // The texts must fall strictly from the reached number, so a jump to 200 or back to 100
        // would fail here.
        Assert.True(shown[0] == reached && shown.Zip(shown.Skip(1)).All(p => p.Second < p.First));
        Assert.Equal(50, shown[^1]);
        // The single completion belongs to the count to 50; the interrupted count to 200 adds
        // none.
        Assert.Equal(1, completed);
    }
}
