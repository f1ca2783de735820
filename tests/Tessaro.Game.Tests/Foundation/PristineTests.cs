/*
 * Checks that a used pooled object can be put back into the state its constructor gives, and that
 * pools pass such objects from one world to the next. Pristine either restores the object in place
 * or answers false when it cannot vouch for the result. ClassPool is exercised across two worlds
 * in sequence, the first being disposed before the second opens.
 */
using Tessaro.Foundation;
using Tessaro.GameCore;
using Tessaro.Rules;

namespace Tessaro.Game.Tests.Foundation;

public class PristineTests
{
    /// <summary>
    /// Starts several fields at non-default values, so that merely zeroing them would not pass as a
    /// restore.
    /// </summary>
    sealed class Record : PoolableClass
    {
        public int count = 3;
        public bool flag = true;
        public int2 start = int2.Zero;
        public int2? cell;
        public readonly int[] values = [1, 2, 3];
        public int2?[] slots = new int2?[4];
        public int[] counts = new int[3];
        public readonly QueueInt2 queue = new(5);
        /// <summary>
        /// Being readonly, this list is sure to be the one the constructor made, so emptying it is
        /// enough, unlike the replaceable list in Unrestorable.
        /// </summary>
        public readonly List<int> seen = new(2);
    }

    sealed class Unrestorable : PoolableClass
    {
        // Code may put another list here, so restoring the one it holds proves nothing.
        public List<int> items = [];
    }

    [Fact]
    public void A_used_record_is_restored_to_what_its_constructor_gives()
    {
        var used = new Record
        {
            count = 9,
            flag = false,
            start = int2.Get(4, 4),
            cell = int2.Get(1, 2),
            parentID = 12,
        };
        used.values[1] = 7;
        // Shrinks the array from 4 slots to 1, which forces a replacement; counts keeps its length
        // of 3 and is refilled in place.
        used.slots = new int2?[1];
        var counts = used.counts;
        counts[2] = 8;
        used.queue.Enqueue(int2.Get(2, 2));
        used.seen.AddRange([5, 6, 7]);

        Assert.True(Pristine<Record>.TryRestore(used));

        var fresh = new Record();
        Assert.Equal(
            (fresh.count, fresh.flag, fresh.cell, fresh.parentID, fresh.queue.Count, fresh.queue.rear),
            (used.count, used.flag, used.cell, used.parentID, used.queue.Count, used.queue.rear)
        );
        Assert.Same(int2.Zero, used.start);
        Assert.Equal(fresh.values, used.values);
        Assert.Equal(4, used.slots.Length);
        // An array of the model's length is refilled where it is, a grown or shrunk one replaced.
        Assert.Same(counts, used.counts);
        Assert.Equal(fresh.counts, used.counts);
        // A count of zero is not enough: cells left in the backing array would still differ from a
        // new queue.
        Assert.All(used.queue.items, Assert.Null);
        Assert.Empty(used.seen);
    }

    [Fact]
    public void A_record_that_owns_a_replaceable_object_is_not_restored() =>
        Assert.False(Pristine<Unrestorable>.TryRestore(new Unrestorable()));

    [Fact]
    public void A_finished_repeatable_world_hands_its_records_to_the_next_one_as_new()
    {
        Record used;
        using (new FoundationWorld())
        {
            ClassPool<Record>.Init(1);
            used = ClassPool<Record>.Spawn(4);
            used.count = 40;
            used.queue.Enqueue(int2.Get(1, 1));
        }
        using (new FoundationWorld())
        {
            ClassPool<Record>.Init(1);
            var taken = ClassPool<Record>.Spawn(5);
            Assert.Same(used, taken);
            // The count is 3 again and not 40, the queue is empty, and parentID is the argument of
            // this Spawn, not the 4 from the first.
            Assert.Equal((3, 0, 5), (taken.count, taken.queue.Count, taken.parentID));
        }
    }
}
