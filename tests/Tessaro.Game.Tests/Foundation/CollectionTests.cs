/*
 * Checks the collection helpers: extremes, tolerant reads, random subsets, shuffles that move
 * every element, flattening and dictionary edits. Much of it fixes what happens at the edges,
 * where one helper gives the default value and another throws on purpose. Tests that draw from the
 * shared generator open a FoundationWorld, while a URandom with a seed is passed in where a result
 * has to repeat.
 */
using System.Collections;
using Tessaro.GameCore;

namespace Tessaro.Game.Tests.Foundation;

public class CollectionTests
{
    [Fact]
    public void Extremes_keep_the_first_of_equal_keys_and_never_pick_a_sentinel()
    {
        string[] words = ["c3", "a5", "b5"];
        // The key is the digit, so "a5" and "b5" tie at 5 and the earlier one wins.
        Assert.Equal("a5", words.GetMax(w => w[1] - '0'));
        Assert.Equal("x", new[] { "x", "y" }.GetMin(_ => 2));
        // The search starts from the lowest int and takes only a greater key, so an item whose key
        // equals that start is never chosen. The same holds for int.MaxValue in GetMin, and NaN
        // fails every comparison.
        Assert.Null(new[] { "x" }.GetMax(_ => int.MinValue));
        Assert.Null(new[] { "x" }.GetMin(_ => int.MaxValue));
        Assert.Null(new[] { "x" }.GetMin(_ => float.NaN));
        Assert.Equal("y", new[] { "x", "y" }.GetMin(w => w == "y" ? 0.5f : 1f));
        Assert.Null(((string[]?)null).GetMax(_ => 1));
    }

    [Fact]
    public void Positional_and_keyed_reads_give_the_empty_value_instead_of_failing()
    {
        List<string> three = ["a", "b", "c"];
        // An index outside the list gives the default, but a null list throws, as checked below.
        Assert.Null(three.Get(3));
        Assert.Null(three.Get(-1));
        Assert.Equal("b", three.Get(1));
        Assert.Equal(
            "Collection is null",
            Assert.Throws<NullReferenceException>(() => ((List<int>?)null).Get(0)).Message
        );
        // A missing key reads as 0, which a caller cannot tell from a stored 0.
        Assert.Equal(0, new Dictionary<string, int> { ["a"] = 1 }.Get("missing"));
        Assert.Equal(0, Utils.Count((List<int>?)null, _ => true));
        // The action would throw if it were called, so passing means that a null list is skipped.
        Utils.ForEach((List<int>?)null, _ => throw new InvalidOperationException());
    }

    [Fact]
    public void The_helpers_read_naturally_beside_the_standard_query_operators()
    {
        List<int> numbers = [1, 2, 3];
        // Partly a check at compile time: a helper that clashed with the standard operator of the
        // same name would make these calls ambiguous.
        Assert.Equal(2, numbers.Count(n => n > 1));
        Assert.True(numbers.ToArray().Contains(n => n == 3));
        Assert.True("".IsNullOrEmpty());
        Assert.True(((int[]?)null).IsNullOrEmpty());
        Assert.False(numbers.IsNullOrEmpty());
    }

    [Fact]
    public void IndexOf_refuses_empty_arrays_and_finds_the_first_match()
    {
        string[] letters = ["a", "b", "a"];
        Assert.Equal(0, letters.IndexOf("a"));
        Assert.Equal(-1, letters.IndexOf("z"));
        // An empty array throws the same exception as a null one would by its message, so a caller
        // must check the length first.
        var error = Assert.Throws<NullReferenceException>(() => Array.Empty<string>().IndexOf("a"));
        Assert.Equal("Array is null or empty", error.Message);
    }

    [Fact]
    public void Random_subsets_keep_the_input_order()
    {
        using var game = new FoundationWorld();
        int[] five = [1, 2, 3, 4, 5];
        Assert.Equal(five, five.GetRandom(5));
        // Asking for more than there is gives all five items and no error.
        Assert.Equal(five, five.GetRandom(7));
        Assert.Empty(five.GetRandom(0));
        for (var round = 0; round < 20; round++)
        {
            var three = five.GetRandom(3);
            Assert.Equal(3, three.Distinct().Count());
            // The input is ascending, so a subset that equals its own sorted form has kept the
            // input order.
            Assert.Equal(three.Order(), three);
        }
        Assert.Equal(0, Array.Empty<int>().GetRandom());
    }

    [Fact]
    public void Unsort_moves_every_element_and_repeats_with_the_same_seed()
    {
        using var game = new FoundationWorld();
        for (var round = 0; round < 30; round++)
        {
            // Two elements can only swap if both must move, and for three only "bca" and "cab"
            // leave none in its place.
            Assert.Equal(["b", "a"], new[] { "a", "b" }.Unsort()!);
            var shuffled = new[] { "a", "b", "c" }.Unsort()!;
            Assert.Contains(string.Join("", shuffled), new[] { "bca", "cab" });
        }
        var colours = Enumerable.Range(0, 6).ToArray();
        var once = colours.Unsort(new URandom(1234))!;
        // Needs a new generator with the same seed, because the first one has moved on with its
        // draws.
        Assert.Equal(once, colours.Unsort(new URandom(1234))!);
        // Each value equals its index in the source, so a pair with equal parts would be an
        // element that did not move.
        Assert.All(once.Select((colour, index) => (colour, index)), pair => Assert.NotEqual(pair.index, pair.colour));
        Assert.Null(((int[]?)null).Unsort());
    }

    [Fact]
    public void The_dictionary_unsort_walks_in_the_shuffled_order()
    {
        using var game = new FoundationWorld();
        var source = new Dictionary<string, int>
        {
            ["a"] = 1,
            ["b"] = 2,
            ["c"] = 3,
        };
        var shuffled = source.Unsort(new URandom(9))!;
        Assert.Equal(source.OrderBy(p => p.Key), shuffled.OrderBy(p => p.Key));
        // The first key must differ because every element moves, which shows in the order in which
        // the new dictionary is walked.
        Assert.NotEqual(source.Keys.First(), shuffled.Keys.First());
    }

    [Fact]
    public void Collect_flattens_nested_enumerators_and_skips_other_items()
    {
        IEnumerator Inner()
        {
            yield return "two";
            yield return new object[] { "three" }.GetEnumerator();
        }
        IEnumerator Outer()
        {
            yield return "one";
            // Neither a string nor an enumerator, so it is left out of the result.
            yield return 5;
            // The nesting goes two levels deep, as Inner yields an enumerator of its own, and the
            // items come out in the order of the walk.
            yield return Inner();
        }

        Assert.Equal(["one", "two", "three"], Outer().Collect<string>().ToList());
    }

    [Fact]
    public void Dictionary_edits_keep_walking_order()
    {
        var target = new Dictionary<string, int> { ["a"] = 1 };
        // The existing "a" gets the value 9 but keeps its first place, and "b" is appended behind
        // it.
        target.AddPairs(new Dictionary<string, int> { ["b"] = 2, ["a"] = 9 });
        target.Set("c", 3);
        Assert.Equal(["a", "b", "c"], target.Keys);
        Assert.Equal(9, target["a"]);
        Assert.Equal(["a", "c"], target.RemoveAll(pair => pair.Key == "b")!.Keys);
        Assert.Null(((Dictionary<string, int>?)null).RemoveAll(_ => true));
        KeyValuePair<string, int>[] repeated = [new("a", 1), new("a", 2)];
        // Unlike AddPairs, building a dictionary from pairs does not let the later value win: a
        // repeated key throws.
        Assert.Throws<ArgumentException>(() => Utils.ToDictionary(repeated));
    }

    [Fact]
    public void Inheritors_are_listed_from_the_base_types_module()
    {
        var found = Utils.FindInheritorTypes<Tessaro.Foundation.BaseStateChange>();
        Assert.Contains(typeof(Tessaro.Foundation.ObjectStateChange), found);
        // The base type is assignable to itself, so the search has to leave it out explicitly.
        Assert.DoesNotContain(typeof(Tessaro.Foundation.BaseStateChange), found);
    }
}
