/*
 * Checks how pointer input becomes button clicks, how listeners are called and how state shows in
 * the tint. Tests place buttons through the UI fixture, convert canvas positions to screen points,
 * and press, move or release there. Listeners write to a list, so both missing and extra calls
 * show up. Where two buttons overlap, the one created later lies on top and is first in line for
 * the press.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// Points relative to the canvas centre. Buttons 150 wide reach 75 to either side, so A and B
    /// do not overlap, and the third point misses both.
    /// </summary>
    static readonly Float2 OnA = new(-200, 0), OnB = new(200, 0), Off = new(0, 250);

    /// <summary>
    /// Only the button under both the press and the release is clicked. Leaving it while the
    /// pointer is held does not cancel the click if the release comes back to it.
    /// </summary>
    [Theory]
    [InlineData("press and release on A", "A")]
    [InlineData("press on A, release off it", "")]
    [InlineData("press off A, release on it", "")]
    [InlineData("press on A, release on B", "")]
    [InlineData("press on A, drag off and back, release on A", "A")]
    public void AClickIsAPressAndAReleaseOnTheSameButton(string path, string clicked)
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        f.Button(f.root, "A", OnA, new(150, 80), clicks);
        f.Button(f.root, "B", OnB, new(150, 80), clicks);
        switch (path)
        {
            case "press and release on A": f.Press(f.Screen(OnA)); f.Release(f.Screen(OnA)); break;
            case "press on A, release off it": f.Press(f.Screen(OnA)); f.Release(f.Screen(Off)); break;
            case "press off A, release on it": f.Press(f.Screen(Off)); f.Release(f.Screen(OnA)); break;
            case "press on A, release on B": f.Press(f.Screen(OnA)); f.Release(f.Screen(OnB)); break;
            default: f.Press(f.Screen(OnA)); f.Move(f.Screen(Off)); f.Move(f.Screen(OnA)); f.Release(f.Screen(OnA)); break;
        }
        Assert.Equal(clicked, string.Join(",", clicks));
    }

    [Fact]
    public void ListenersRunInTheOrderAddedFromASnapshotAndGoByDelegateEquality()
    {
        var f = new UiFixture();
        var button = f.Button(f.root, "A", Float2.Zero, new(150, 80));
        var journal = new List<string>();
        void Zoom() => journal.Add("zoom");
        void Late() => journal.Add("late");
        // Changes the listener list while it is being invoked. The first click must work from the
        // list as it stood: Zoom still runs although just removed, and Late waits for the next
        // click.
        button.onClick.AddListener(() =>
        {
            journal.Add("own");
            button.onClick.AddListener(Late);
            button.onClick.RemoveListener(Zoom);
        });
        button.onClick.AddListener(Zoom);

        f.Click(f.Screen(Float2.Zero));
        Assert.Equal(new[] { "own", "zoom" }, journal);

        journal.Clear();
        button.onClick.RemoveListener(Late); // a new delegate for the same method still matches
        // The list is now the lambda and one Late. Had the removal above not matched, the second
        // click would write "late" twice. The lambda adds Late once more during that click, too
        // late to be heard.
        button.onClick.AddListener(Late);
        f.Click(f.Screen(Float2.Zero));
        Assert.Equal(new[] { "own", "late" }, journal);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        var button = f.Button(f.root, "A", Float2.Zero, new(150, 80));
        // Added first, so the exception comes before the other listener has had its turn.
        button.onClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.onClick.AddListener(() => clicks.Add("after"));
        f.Click(f.Screen(Float2.Zero));
        Assert.Equal(new[] { "after" }, clicks);
        Assert.Contains(f.app.memoryLog.entries, e => e.level == LogLevel.Error && e.message.Contains("broken listener"));
    }

    [Fact]
    public void ADisabledButtonOrImageTakesNoPress()
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        f.Button(f.root, "Below", Float2.Zero, new(150, 80), clicks);
        var top = f.Button(f.root, "Top", Float2.Zero, new(150, 80), clicks);
        // Only the image is switched off, and the Button component stays enabled. Without its
        // graphic the upper button catches nothing, and the press falls through to the one below.
        top.GetComponent<Image>()!.enabled = false;
        f.Click(f.Screen(Float2.Zero));
        Assert.Equal(new[] { "Below" }, clicks);
    }

    [Fact]
    public void ThePressedButtonShowsThePressedTint()
    {
        var f = new UiFixture();
        var button = f.Button(f.root, "A", Float2.Zero, new(150, 80));
        f.Press(f.Screen(Float2.Zero));
        // The button is the only graphic, so its quad is the first. It is read straight after
        // Press, so that call must already have redrawn the frame.
        Assert.Equal(button.pressedTint.r, f.ui.drawList.quads[0].color.r, 4);
        f.Release(f.Screen(Float2.Zero));
        Assert.Equal(1f, f.ui.drawList.quads[0].color.r, 4);
    }
}
