/*
 * Checks the helpers that search, edit, combine, pick from and shuffle arrays, lists, queues and
 * dictionaries. The array edits work on a counted front part of a fixed array and report the new
 * length through a ref argument. Tests that draw at random open a FoundationWorld first, and the
 * worker threads of the last test enter that same world. Checks on shares of random picks use wide
 * limits, so that ordinary luck does not fail them.
 */
using System.Numerics;
using Tessaro.GameCore;

namespace Tessaro.Game.Tests.Foundation;

public class ArrayAndPickTests
{
    [Fact]
    public void Counted_searches_look_only_at_the_used_slots()
    {
        // The nines lie outside the searched slots as bait. The form with one number takes a
        // count, and the form with two takes a start and an end that is left out: 2 and 5 cover
        // the slots 2 to 4, so the 9 at index 5 is not found.
        int[] numbers = [9, 9, 1, 2, 3, 9];
        Assert.False(ArrayUtil.Contain(numbers, 0, 9));
        Assert.True(ArrayUtil.Contain(numbers, 2, 5, 3));
        Assert.False(ArrayUtil.Contain(numbers, 2, 5, 9));
        Assert.Equal(-1, ArrayUtil.FindIndex(new int2[3], 0, int2.Zero));
        Assert.Null(ArrayUtil.Find(new string[] { "a" }, 0, _ => true));
        Assert.Equal(0, ArrayUtil.Count(new string[] { "a" }, 0, _ => true));
        Vector3[] points = [new(1, 0, 0)];
        // Points are compared with a tolerance: a difference of about 0.000005 still matches, and
        // one of about 0.00001 does not.
        Assert.True(ArrayUtil.Contain(points, 1, new Vector3(1.000005f, 0, 0)));
        Assert.False(ArrayUtil.Contain(points, 1, new Vector3(1.00001f, 0, 0)));
    }

    [Fact]
    public void Edits_compact_append_and_insert_in_place()
    {
        string[] letters = ["a", "b", "a", "c"];
        var length = 4;
        ArrayUtil.RemoveAll(letters, ref length, "a");
        Assert.Equal(2, length);
        // The kept letters move to the front and the length drops from 4 to 2, but the slots
        // behind it are not cleared and still hold the old "a" and "c". A caller must go by the
        // length.
        Assert.Equal(["b", "c", "a", "c"], letters);

        var cells = new int2[8];
        length = 5;
        // Five used slots and three new cells fill the array of eight exactly, so the last cell
        // lands in slot 7. The array itself does not grow.
        ArrayUtil.AddRange(cells, ref length, [int2.One, int2.Top, int2.Left], 3);
        Assert.Equal((8, int2.Left), (length, cells[7]));

        string[] row = ["a", "b", "c", "", ""];
        length = 3;
        // The "b" and "c" move two slots up to make room at index 1. The array must have that room
        // already: 3 used and 2 inserted need 5 slots.
        ArrayUtil.Insert(row, ref length, ["x", "y"], 1, 2);
        Assert.Equal(5, length);
        Assert.Equal(["a", "x", "y", "b", "c"], row);
    }

    [Fact]
    public void Combinations_run_through_every_bit_mask()
    {
        // Bit i of the mask decides whether item i is in, so the masks 0, 1, 2 and 3 give nothing,
        // "a", "b" and both, in this order.
        Assert.Equal(
            [
                [],
                ["a"],
                ["b"],
                ["a", "b"],
            ],
            ArrayUtil.Combinations(new[] { "a", "b" })
        );
        // No items still leave the mask 0, hence one empty combination, whereas a null array is
        // refused.
        Assert.Single(ArrayUtil.Combinations(Array.Empty<int>()));
        Assert.Throws<ArgumentNullException>(() => ArrayUtil.Combinations<int>(null!));
    }

    [Fact]
    public void Index_checks_and_queue_helpers()
    {
        Assert.False(MultiTools.InRangeArray(-1, new[] { 1 }));
        Assert.False(MultiTools.InRangeArray(0, Array.Empty<int>()));
        Assert.False(MultiTools.InRangeArray(1, new[] { 1 }));
        // The "x" does stand last, but it also stands first, and the answer follows its first
        // place.
        Assert.False(MultiTools.IsLastElement("x", new[] { "x", "y", "x" }));
        Assert.True(MultiTools.IsLastElement("y", new[] { "x", "y" }));
        var queue = new Queue<string>();
        // The second "a" is dropped because the first one of the same call is already in the
        // queue.
        QueueUtil.AddRangeNoDuplicate(queue, ["a", "a", "b"]);
        Assert.Equal(["a", "b"], queue);
    }

    [Fact]
    public void Integer_weights_pick_in_proportion_and_fall_back_as_documented()
    {
        using var game = new FoundationWorld();
        var picks = Enumerable
            .Range(0, 400)
            .Select(_ => DictionaryUtil.GetRandom(Weights(("A", 1), ("B", 1))))
            .ToList();
        // Equal weights give about 200 of 400 with a standard deviation of 10, so the limits lie
        // six deviations away on each side.
        Assert.InRange(picks.Count(p => p == "A"), 140, 260);
        Assert.All(
            Enumerable.Range(0, 50),
            _ => Assert.Equal("B", DictionaryUtil.GetRandom(Weights(("A", 0), ("B", 5))))
        );
        // When the weights add up to zero, the dictionary form still picks among all its keys, and
        // 200 draws are enough to see both.
        Assert.Equal(
            2,
            Enumerable
                .Range(0, 200)
                .Select(_ => DictionaryUtil.GetRandom(Weights(("A", 0), ("B", 0))))
                .Distinct()
                .Count()
        );
        Assert.Null(DictionaryUtil.GetRandom(new Dictionary<string, int>()));
        // The list form differs: weights that are all zero give the first item, while an empty
        // list of weights makes every item a possible pick.
        Assert.Equal("first", ListUtil.GetRandom(["first", "second"], [0, 0]));
        Assert.Equal(
            2,
            Enumerable.Range(0, 200).Select(_ => ListUtil.GetRandom(["first", "second"], [])).Distinct().Count()
        );
    }

    [Fact]
    public void Float_weights_start_their_draw_at_one()
    {
        using var game = new FoundationWorld();
        var whole = new Dictionary<string, float> { ["A"] = 20, ["B"] = 30 };
        var picks = Enumerable.Range(0, 500).Select(_ => DictionaryUtil.GetRandom(whole)).ToList();
        // A draw from 1 to 50 falls on A for about 19 parts of 49, near 194 of 500 picks, which
        // the limits hold with room to spare.
        Assert.InRange(picks.Count(p => p == "A"), 130, 270);
        var small = new Dictionary<string, float> { ["A"] = 0.2f, ["B"] = 0.3f };
        // The weights add up to 0.5 only, so a draw that starts at 1 is already past the 0.2 of A
        // and B comes out each time.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("B", DictionaryUtil.GetRandom(small)));
    }

    [Fact]
    public void Selector_weights_give_the_first_item_for_zero_weights_and_the_default_for_none()
    {
        using var game = new FoundationWorld();
        Assert.Equal(default, Array.Empty<(int, int)>().RandomElementByWeight(p => p.Item2));
        Assert.Equal((1, 0), new[] { (1, 0), (2, 0) }.RandomElementByWeight(p => p.Item2));
        Assert.Equal((2, 5), new[] { (1, 0), (2, 5) }.RandomElementByWeight(p => p.Item2));
    }

    [Fact]
    public void Shuffles_keep_their_items()
    {
        using var game = new FoundationWorld();
        int[] array = [0, 1, 2, 3, 4];
        for (var round = 0; round < 20; round++)
        {
            ArrayUtil.Shuffle(array, 3);
            // Only the first three slots take part, so the values 3 and 4 must stay in place in
            // every round.
            Assert.Equal((3, 4), (array[3], array[4]));
        }
        // The destination starts with more entries than the first source and with foreign keys, so
        // the shuffle has to empty it and not just overwrite it.
        var destination = new Dictionary<int, int>
        {
            [90] = 0,
            [91] = 0,
            [92] = 0,
            [93] = 0,
            [94] = 0,
        };
        DictionaryUtil.Shuffle(Enumerable.Range(0, 3).ToDictionary(i => i), destination);
        Assert.Equal([0, 1, 2], destination.Keys.Order());
        var large = Enumerable.Range(0, 600).ToDictionary(i => i, i => -i);
        DictionaryUtil.Shuffle(large, destination);
        Assert.Equal(large.OrderBy(p => p.Key), destination.OrderBy(p => p.Key));
        // The pairs are the same and only the walking order differs. For 600 entries, chance all
        // but rules out drawing the source order again.
        Assert.NotEqual(large.Keys, destination.Keys);
    }

    [Fact]
    public void Shuffling_from_several_threads_at_once_keeps_the_generator_sound()
    {
        using var game = new FoundationWorld();
        var world = game.World;
        Parallel.For(
            0,
            16,
            _ =>
            {
                // Each worker enters the same world, so that the 16 of them draw from one
                // generator while their shuffles overlap.
                using var scope = world.Enter();
                var list = Enumerable.Range(0, 100).ToList();
                for (var i = 0; i < 6000; i++)
                {
                    ListUtil.Shuffle(list);
                    ArrayUtil.Shuffle(new int[10], 10);
                }
            }
        );
        // A generator corrupted by unlocked draws collapses to a fixed output; a sound one still shuffles.
        var orders = Enumerable
            .Range(0, 10)
            .Select(_ =>
            {
                var list = Enumerable.Range(0, 20).ToList();
                ListUtil.Shuffle(list);
                return string.Join(",", list);
            })
            .Distinct();
        // The query is lazy, so its ten shuffles run here, after the workers have finished. Sound
        // draws give ten different orders almost surely, and a fixed output gives one.
        Assert.True(orders.Count() > 5);
    }

    static Dictionary<string, int> Weights(params (string Key, int Weight)[] pairs) =>
        pairs.ToDictionary(p => p.Key, p => p.Weight);
}
