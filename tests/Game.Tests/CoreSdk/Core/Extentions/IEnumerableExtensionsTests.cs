/*
 * Checks the collection helpers: random choice, search, ordering by distance, switching objects
 * and copying dictionaries. The tests are independent of each other, and those that need scene
 * objects make their own application. Random choice is tested with a twin generator on the same
 * seed, which shows both the chosen index and how many numbers were drawn.
 */
using Engine.Core;
using Tarvel.Core.Extentions;

namespace Game.Tests.CoreSdk.Core.Extentions;

public class IEnumerableExtensionsTests
{
    static Application NewApp() => new(new ApplicationOptions { seed = 5, dataPath = Path.GetTempPath() });

    sealed class Marker : Component { }

    [Fact]
    public void A_random_element_of_an_empty_list_is_the_empty_value()
    {
        var random = new EngineRandom(1);
        // An empty list gives the default of its element type, null for strings and 0 for numbers,
        // and does not throw. A caller cannot tell that 0 from a real element.
        Assert.Null(new List<string>().Random(random));
        Assert.Equal(0, Array.Empty<int>().Random(random));
    }

    [Fact]
    public void A_one_element_list_gives_its_element_without_drawing()
    {
        var random = new EngineRandom(9);
        // Both generators start equal, so equal next values show that the choice from a single
        // element used up no number.
        var twin = new EngineRandom(9);
        Assert.Equal("only", new[] { "only" }.Random(random));
        Assert.Equal(twin.NextUInt(), random.NextUInt());
    }

    [Fact]
    public void A_longer_list_draws_one_index_and_reaches_every_element()
    {
        var list = new List<int> { 10, 20, 30 };
        var random = new EngineRandom(4);
        var twin = new EngineRandom(4);
        // The twin repeats the draw over indexes 0 to 2. The comparison after it shows that both
        // generators have moved on equally far.
        Assert.Equal(list[twin.Range(0, 3)], list.Random(random));
        Assert.Equal(twin.NextUInt(), random.NextUInt());

        var seen = new HashSet<int>();
        // The seed is fixed, so these 100 draws are the same in each run and the test cannot fail
        // by chance.
        for (int i = 0; i < 100; i++) seen.Add(list.Random(random));
        Assert.Equal(list, seen.Order());
    }

    [Fact]
    public void Has_stops_at_the_first_match_and_hands_it_out()
    {
        int visited = 0;
        var source = new[] { 1, 4, 6, 8 };
        Assert.True(source.Has(x => { visited++; return x % 2 == 0; }, out int found));
        Assert.Equal(4, found);
        // Only 1 and 4 are looked at; 6 and 8 would match too, but the search has ended by then.
        Assert.Equal(2, visited);

        Assert.False(new[] { "a", "b" }.Has(s => s == "z", out string? none));
        // Without a match the out value is the default, so the returned bool has to be checked
        // first.
        Assert.Null(none);
        Assert.True(source.Has(x => x > 7));
    }

    [Fact]
    public void Ordering_by_distance_keeps_list_order_between_equal_distances()
    {
        var app = NewApp();
        Marker At(string name, float x)
        {
            var obj = new SceneObject(app, name);
            obj.transform.position = new Float3(x, 0, 0);
            return obj.AddComponent<Marker>();
        }
        var near = At("near", 1);
        // Lies at -3, and the next marker at 3, so both are 3 away from zero and only list order
        // can separate them.
        var leftTie = At("left", -3);
        var rightTie = At("right", 3);
        var far = At("far", 9);
        var list = new List<Marker> { far, leftTie, near, rightTie };

        Assert.Equal(new[] { "near", "left", "right", "far" }, list.OrderByDistance(Float3.Zero).Select(m => m.name));
        // Left still comes before right, so the descending order is not just the ascending one
        // reversed.
        Assert.Equal(new[] { "far", "left", "right", "near" }, list.OrderByDistanceDescending(Float3.Zero).Select(m => m.name));
        Assert.Equal(new[] { "near", "left", "right", "far" },
            list.Select(m => m.transform).OrderByDistance(Float3.Zero).Select(t => t.sceneObject.name));
        // Ordering returns a new sequence and leaves the source list as it was.
        Assert.Equal(new[] { "far", "left", "near", "right" }, list.Select(m => m.name));
    }

    [Fact]
    public void ChangeActive_switches_every_object()
    {
        var app = NewApp();
        var objects = new[] { new SceneObject(app, "a"), new SceneObject(app, "b") };
        objects.ChangeActive(false);
        Assert.All(objects, o => Assert.False(o.activeSelf));
        objects.ChangeActive(true);
        Assert.All(objects, o => Assert.True(o.activeSelf));
    }

    [Fact]
    public void ToEnumerable_yields_the_item_once()
        => Assert.Equal(new[] { 7 }, 7.ToEnumerable());

    /// <summary>
    /// A reference type, so that a shared value and a cloned one with the same number can be told
    /// apart by identity.
    /// </summary>
    sealed class Box(int value) : ICloneable
    {
        public int value = value;
        public object Clone() => new Box(value);
    }

    [Fact]
    public void A_copied_map_keeps_its_key_comparison_and_a_cloned_one_owns_its_values()
    {
        // Ignores case, so lookups with other spellings work on a copy only if the comparer was
        // carried over.
        var map = new Dictionary<string, Box>(StringComparer.OrdinalIgnoreCase) { ["Coins"] = new Box(3) };

        var copy = map.Copy();
        Assert.Same(map["coins"], copy["COINS"]);
        // The copy shares its values with the map but has its own entries, so removing one here
        // leaves the map with its single item.
        copy.Remove("coins");
        Assert.Single(map);

        var clone = map.CloneDictionary();
        Assert.Equal(3, clone["COINS"].value);
        // Equal content in a different object shows that the value was cloned, so changing one Box
        // leaves the other alone.
        Assert.NotSame(map["Coins"], clone["Coins"]);
    }
}
