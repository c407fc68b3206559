/*
 * Checks that a group config works as a mutable list over its items and that its validation hook
 * runs both on loading from JSON and on request.
 */
using BraskCore.Game.Configs.DataConfigs.Groups;
using Engine.Assets;

namespace Game.Tests.CoreSdk.Core.Configs.DataConfigs;

public class GroupDataConfigTests
{
    public class Levels : GroupDataConfig<int>
    {
        /// <summary>
        /// Counts the runs of the hook, so a missing or a doubled call shows.
        /// </summary>
        public int validations;
        protected override void ValidateInternal() => validations++;
    }

    [Fact]
    public void Writing_an_element_replaces_it_in_place_and_enumeration_keeps_list_order()
    {
        var group = new Levels { items = { 1, 2, 3 } };
        group[1] = 9;
        Assert.Equal(new[] { 1, 9, 3 }, group);
        Assert.Equal(3, group.Count);
        group.Insert(0, 7);
        // Remove takes a value, not an index: 7, 1, 9, 3 loses its last element, which leaves
        // index 3 just past the end.
        group.Remove(3);
        Assert.Equal(new[] { 7, 1, 9 }, group.items);
        Assert.False(group.IsReadOnly);
        Assert.Throws<ArgumentOutOfRangeException>(() => group[3]);
    }

    [Fact]
    public void Loading_and_Validate_run_the_subclass_check()
    {
        var app = TestApp.Create();
        var root = Path.Combine(Path.GetTempPath(), "reef-group-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "Levels.json"), "{ \"items\": [4, 5] }");
        // The root must point at the temporary folder before Load looks for Levels.json by its
        // asset name.
        AssetRegistry.Of(app).resourcesRoot = root;
        var group = Assets.Load<Levels>("Levels")!;
        Assert.Equal(new[] { 4, 5 }, group);
        Assert.Equal(1, group.validations);
        group.Validate();
        Assert.Equal(2, group.validations);
    }
}
