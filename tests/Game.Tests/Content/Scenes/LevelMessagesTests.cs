/*
 * Loads the game, puts up one floating message through the scene's UiMessagePresenter and measures
 * the laid-out rectangles after 0.2 seconds of app time. The text must stay on one line inside its
 * label, the backing must not be much wider than the text, and with an icon the label must begin
 * to the right of it.
 */
using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.UI.Messages;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.Content.Scenes;

public class LevelMessagesTests
{
    [Theory]
    [InlineData("+3 XP", false)]
    [InlineData("Steal life more often!", true)]
    [InlineData("Steal life more often!", false)]
    public void A_floating_message_backing_fits_its_one_line_of_text_and_the_text_clears_the_icon(string text, bool withIcon)
    {
        var app = TestApp.Create();
        SceneFixture.LoadGame(app);
        var presenter = SceneModulesContainer.instance!.GetModule<UiMessagePresenter>()!;
        var view = presenter.GetMessageView(Float3.Zero).SetMessage(text).SetIcon(withIcon ? UiSystem.Of(app).sprites.star : null);
        app.Seconds(0.2);

        var panel = view.panel.GetComponent<RectTransform>()!;
        var label = view.panel.label!;
        var labelRect = label.GetComponent<RectTransform>()!.rect;
        Assert.Equal(1, label.lineCount);
        Assert.True(label.preferredSize.X <= labelRect.width + 0.5f, $"text {label.preferredSize.X} in {labelRect.width}");
        // Either limit is enough: a backing under 141 passes whatever the text, and a wider one
        // may exceed the text by 100 at most, so text 200 wide allows a backing of 300.
        Assert.True(panel.sizeDelta.X < 140f + 1f || panel.sizeDelta.X <= label.preferredSize.X + 100f, $"backing {panel.sizeDelta.X} for text {label.preferredSize.X}");
        if (withIcon)
        {
            var iconRect = view.panel.icon!.GetComponent<RectTransform>()!;
            // Half the width is added because the anchored position is taken as the icon's centre:
            // a centre at 30 with a width of 40 gives a right edge at 50.
            float iconRight = iconRect.anchoredPosition.X + iconRect.sizeDelta.X * 0.5f;
            // the text's box starts where the icon ends, measured from the backing's left edge
            Assert.True(label.GetComponent<RectTransform>()!.offsetMin.X >= iconRight, "the text runs under the icon");
        }
    }
}
