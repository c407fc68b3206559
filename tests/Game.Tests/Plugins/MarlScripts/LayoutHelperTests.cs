/*
 * Checks two components that lay out the children of an object by sibling index, one by position
 * and one by scale. Row builds the parent and its children, and the tests call Arrange directly,
 * without stepping the application.
 */
using Engine.Core;
using Plugins.MarlScripts;

namespace Game.Tests.Plugins.MarlScripts;

public class LayoutHelperTests
{
    readonly Application _app = TestApp.Create();

    SceneObject Row(int children)
    {
        var row = new SceneObject(_app, "Row");
        for (int i = 0; i < children; i++)
        {
            var child = new SceneObject(_app, $"Item{i}", row);
            // Starts away from the expected places, so that a child Arrange skipped is noticed,
            // the first one at zero included.
            child.transform.localPosition = new Float3(9f, 9f, 9f);
        }
        return row;
    }

    [Fact]
    public void Line_arrange_puts_each_child_one_gap_further_in_sibling_order()
    {
        var row = Row(3);
        var line = row.AddComponent<LineArrange>();
        line._gap = new Float3(0f, -2f, 0.5f);
        // The order becomes Item2, Item0, Item1, which tells sibling order from creation order;
        // the last child then lies two gaps out, at (0, -4, 1).
        row.transform.GetChild(2).SetSiblingIndex(0);

        line.Arrange();

        Assert.Equal(Float3.Zero, row.transform.GetChild(0).localPosition);
        Assert.Equal(new Float3(0f, -2f, 0.5f), row.transform.GetChild(1).localPosition);
        Assert.Equal(new Float3(0f, -4f, 1f), row.transform.GetChild(2).localPosition);
        Assert.Equal("Item2", row.transform.GetChild(0).sceneObject.name);
    }

    [Fact]
    public void Set_scale_grows_each_child_by_the_offset()
    {
        var row = Row(3);
        // The offset keeps its default, and the expected scales follow 1 + 0.2 x index.
        var scale = row.AddComponent<SetScale>();

        scale.Arrange();

        Assert.Equal(Float3.One, row.transform.GetChild(0).localScale);
        Assert.Equal(new Float3(1.2f), row.transform.GetChild(1).localScale);
        Assert.Equal(new Float3(1.4f), row.transform.GetChild(2).localScale);
    }
}
