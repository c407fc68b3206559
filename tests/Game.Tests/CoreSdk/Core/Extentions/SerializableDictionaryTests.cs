/*
 * Checks that SerializableDictionary turns its list of pairs into a lookup on first access, keeps
 * the earliest value of a repeated key, and ignores pairs added to the list afterwards.
 */
using Tarvel.Core.Extentions;

namespace Game.Tests.CoreSdk.Core.Extentions;

public class SerializableDictionaryTests
{
    static SerializableDictionary<string, int>.TempTuple Pair(string key, int value) => new() { Key = key, Value = value };

    [Fact]
    public void The_first_pair_of_a_key_wins_and_the_map_is_built_once()
    {
        var map = new SerializableDictionary<string, int>();
        map._tempTuples.AddRange(new[] { Pair("A", 1), Pair("B", 2), Pair("A", 3) });
        // This first read builds the map, so pairs must be in the list before it.
        Assert.Equal(1, map["A"]);
        Assert.Equal(2, map.dictionary.Count);

        map._tempTuples.Add(Pair("C", 4));
        Assert.False(map.dictionary.ContainsKey("C"));
        Assert.Throws<KeyNotFoundException>(() => map["C"]);
    }
}
