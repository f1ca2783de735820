/*
 * Checks the record pool through its static books: PoolInit holds the permanent records, pool with
 * lastIdx is the stack of free ones, and extendPool lists those made while the stack was dry.
 * Spawn stamps a record with an owner id, and a freed record carries -1. Init must run before the
 * first Spawn, and a later Init frees the records and takes the extra ones into PoolInit. The
 * books belong to the entered world, so each test opens one first, and RecordPools.UpFront decides
 * whether Init makes the records or Spawn makes them on demand.
 */
using Tessaro.Foundation;

namespace Tessaro.Game.Tests.Foundation;

public class ClassPoolTests
{
    sealed class Record : PoolableClass
    {
        /// <summary>
        /// Lets a test see whether the content of a record outlives its return to the pool.
        /// </summary>
        public int Value;
    }

    [Fact]
    public void A_dry_pool_grows_and_the_next_init_makes_the_new_records_permanent()
    {
        using var game = new FoundationWorld();
        ClassPool<Record>.Init(3);
        var taken = Enumerable.Range(0, 4).Select(_ => ClassPool<Record>.Spawn(7)).ToList();
        // Three places serve three spawns, so the fourth record is made on the spot and listed
        // apart.
        Assert.Single(ClassPool<Record>.extendPool);
        Assert.Same(taken[3], ClassPool<Record>.extendPool[0]);

        ClassPool<Record>.DespawnWithParentID(7);
        Assert.All(taken, record => Assert.Equal(-1, record.parentID));
        // The extra record is freed too, but it has no place on the stack yet: lastIdx returns to
        // 2, the top of the three original places.
        Assert.Equal(2, ClassPool<Record>.lastIdx);

        // The size counts only at the first Init. Here 99 is ignored, and the pool grows from 3
        // places to 4 by the one extra record.
        ClassPool<Record>.Init(99);
        Assert.Equal((3, 3), (ClassPool<Record>.maxIdx, ClassPool<Record>.lastIdx));
        Assert.Equal(4, ClassPool<Record>.PoolInit!.Length);
        Assert.Empty(ClassPool<Record>.extendPool);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Trimming_frees_every_record_and_drops_those_made_while_dry_with_their_room(bool grownBeforeTrim)
    {
        using var game = new FoundationWorld();
        ClassPool<Record>.Init(3);
        var taken = Enumerable.Range(0, 5).Select(_ => ClassPool<Record>.Spawn(7)).ToList();
        // With this Init the two extra records are already permanent and PoolInit has five places,
        // and without it they are still in extendPool. Trim must come back to the same three
        // records either way.
        if (grownBeforeTrim)
            ClassPool<Record>.Init(3);

        ClassPool<Record>.Trim();

        // Places are handed out from the highest index down, so the first three records taken are
        // PoolInit read backwards.
        Assert.Equal(taken[..3], ClassPool<Record>.PoolInit!.Reverse());
        // Nor is the room of the list that held them kept, however many one level made.
        Assert.Equal(0, ((List<Record>)ClassPool<Record>.extendPool).Capacity);
        Assert.Equal((2, 2), (ClassPool<Record>.maxIdx, ClassPool<Record>.lastIdx));
        Assert.All(ClassPool<Record>.PoolInit!, record => Assert.Equal(-1, record!.parentID));
        var again = Enumerable.Range(0, 4).Select(_ => ClassPool<Record>.Spawn(8)).ToList();
        Assert.Equal(4, again.Distinct().Count());
        // Three places are left after the trim, so the fourth spawn finds the pool dry again.
        Assert.Single(ClassPool<Record>.extendPool);
    }

    [Fact]
    public void Spawn_is_last_in_first_out_and_despawn_frees_one_record()
    {
        using var game = new FoundationWorld();
        ClassPool<Record>.Init(2);
        var first = ClassPool<Record>.Spawn(5);
        var second = ClassPool<Record>.Spawn(5);
        Assert.Same(ClassPool<Record>.PoolInit![1], first);
        Assert.Same(ClassPool<Record>.PoolInit![0], second);
        first.Value = 42;

        ClassPool<Record>.Despawn(first);
        // No record has the owner 123, so this must change nothing: the second record keeps its
        // owner 5.
        ClassPool<Record>.DespawnWithParentID(123);

        Assert.Equal((0, -1, 5), (ClassPool<Record>.lastIdx, first.parentID, second.parentID));
        // The freed record comes back first and still holds its 42. The pool does not reset
        // fields, so whoever spawns a record must set them.
        Assert.Equal(42, ClassPool<Record>.Spawn(6).Value);
    }

    [Fact]
    public void A_repeatable_world_makes_each_record_when_its_place_is_first_handed_out()
    {
        using var game = new FoundationWorld();
        ClassPool<Record>.Init(4);
        var first = ClassPool<Record>.Spawn(3);
        Assert.Same(ClassPool<Record>.PoolInit![3], first);
        // Only the place handed out has a record, and the three others are still null. Code that
        // walks PoolInit has to allow for that.
        Assert.Equal(1, ClassPool<Record>.PoolInit!.Count(record => record is not null));

        ClassPool<Record>.DespawnWithParentID(3);
        ClassPool<Record>.Init(4);
        var handed = Enumerable.Range(0, 5).Select(_ => ClassPool<Record>.Spawn(5)).ToList();
        // The record made earlier is reused at its place 3, the places 2 to 0 are filled as they
        // are reached, and the fifth record goes to extendPool.
        Assert.Same(first, handed[0]);
        Assert.Equal(ClassPool<Record>.PoolInit!.Reverse(), handed.Take(4));
        Assert.Same(ClassPool<Record>.extendPool.Single(), handed[4]);
        Assert.Equal(5, handed.Distinct().Count());
    }

    [Fact]
    public void A_world_after_a_finished_one_takes_its_books_empty_and_hands_each_record_out_once()
    {
        Record?[][] books;
        using (new FoundationWorld())
        {
            ClassPool<Record>.Init(4);
            // Keeps both arrays of the first world, because the next world may take either one as
            // its PoolInit.
            books = [ClassPool<Record>.PoolInit!, ClassPool<Record>.pool!];
            for (var i = 0; i < 4; i++)
                ClassPool<Record>.Spawn(1);
        }
        using var game = new FoundationWorld();
        ClassPool<Record>.Init(4);

        Assert.Contains(ClassPool<Record>.PoolInit, books);
        // The places must be empty, or records still stamped by the finished world would be handed
        // out in the new one.
        Assert.All(ClassPool<Record>.PoolInit!, Assert.Null);
        var handed = Enumerable.Range(0, 5).Select(_ => ClassPool<Record>.Spawn(2)).ToList();
        Assert.Equal(5, handed.Distinct().Count());
        Assert.All(handed, record => Assert.Equal(2, record.parentID));
        Assert.Equal(4, ClassPool<Record>.PoolInit!.Count(record => record is not null));
    }

    [Fact]
    public void An_owner_gets_back_every_record_wherever_a_lazy_pool_made_it()
    {
        using var game = new FoundationWorld();
        ClassPool<Record>.Init(4);
        var early = ClassPool<Record>.Spawn(1);
        var returned = ClassPool<Record>.Spawn(2);
        ClassPool<Record>.Despawn(returned);
        // Past the four places: the lowest places are made last, and one record more is made while dry.
        var later = Enumerable.Range(0, 4).Select(_ => ClassPool<Record>.Spawn(1)).ToList();
        ClassPool<Record>.Init(4);
        var again = Enumerable.Range(0, 5).Select(_ => ClassPool<Record>.Spawn(3)).ToList();

        ClassPool<Record>.DespawnWithParentID(3);

        // Ten references come down to five different records, so the new owner got the very ones
        // the first owner held and none was lost or made anew.
        Assert.Equal(5, again.Concat(later).Append(early).Distinct().Count());
        Assert.All(again, record => Assert.Equal(-1, record.parentID));
        Assert.Equal((4, 4), (ClassPool<Record>.maxIdx, ClassPool<Record>.lastIdx));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_init_frees_every_record_handed_out_and_hands_them_out_again_in_their_first_order(bool upFront)
    {
        using var game = new FoundationWorld();
        // Has to be set before the first Init, which reads it when it builds the pool.
        RecordPools.UpFront = upFront;
        ClassPool<Record>.Init(6);
        // Taking all six once also makes each record in the lazy case, so the checks below meet no
        // empty place.
        var firstOrder = Enumerable.Range(0, 6).Select(_ => ClassPool<Record>.Spawn(1)).ToList();
        ClassPool<Record>.Init(6);
        // Two rounds between inits: records taken, some given back out of order, one kept by its owner.
        for (var round = 0; round < 2; round++)
        {
            // Round 0 takes three and round 1 takes four, and after two returns and one more
            // spawn, two and three records are still out at the Init. The six places are never
            // exceeded, so extendPool stays empty.
            var taken = Enumerable.Range(0, 3 + round).Select(_ => ClassPool<Record>.Spawn(2)).ToList();
            ClassPool<Record>.Despawn(taken[0]);
            ClassPool<Record>.Despawn(taken[^1]);
            ClassPool<Record>.Spawn(3);
            ClassPool<Record>.Init(6);
            Assert.All(ClassPool<Record>.PoolInit!, record => Assert.Equal(-1, record!.parentID));
            // Returning records out of order leaves the stack in another order than PoolInit. Init
            // must restore it, or the next level would get its records in a different order.
            Assert.Equal(ClassPool<Record>.PoolInit, ClassPool<Record>.pool);
        }

        Assert.Equal(firstOrder, Enumerable.Range(0, 6).Select(_ => ClassPool<Record>.Spawn(4)));
        Assert.Empty(ClassPool<Record>.extendPool);
    }

    [Fact]
    public void A_repeatable_world_that_plays_a_whole_game_makes_every_record_up_front()
    {
        using var game = new FoundationWorld();
        RecordPools.UpFront = true;
        ClassPool<Record>.Init(3);
        Assert.All(ClassPool<Record>.PoolInit!, Assert.NotNull);
        Assert.Equal(
            ClassPool<Record>.PoolInit!.Reverse(),
            Enumerable.Range(0, 3).Select(_ => ClassPool<Record>.Spawn(1))
        );
    }

    [Fact]
    public void The_program_makes_every_record_up_front()
    {
        // Built without FoundationWorld, so RecordPools.UpFront keeps the value a plain world
        // starts with.
        using var world = new Tessaro.Engine.World(
            new Tessaro.Engine.WorldOptions
            {
                HostClock = new Tessaro.Engine.Platform.ManualClock(FoundationWorld.Start),
            }
        );
        using var scope = world.Enter();
        ClassPool<Record>.Init(3);
        Assert.All(ClassPool<Record>.PoolInit!, Assert.NotNull);
    }

    [Fact]
    public void Owner_ids_count_from_one_in_every_world()
    {
        using (new FoundationWorld())
            Assert.Equal((1, 2), (PoolableClass.GetParentID(), PoolableClass.GetParentID()));
        // The counter belongs to the world, so the two ids taken in the world before do not count
        // here.
        using (new FoundationWorld())
            Assert.Equal(1, PoolableClass.GetParentID());
    }

    [Fact]
    public void Spawning_from_many_threads_hands_each_record_out_once()
    {
        using var game = new FoundationWorld();
        ClassPool<Record>.Init(1000);
        var world = game.World;
        var spawned = new System.Collections.Concurrent.ConcurrentBag<Record>();
        Parallel.For(
            0,
            8,
            _ =>
            {
                using var scope = world.Enter();
                for (var i = 0; i < 200; i++)
                    spawned.Add(ClassPool<Record>.Spawn(1));
            }
        );
        // Eight workers with 200 spawns each ask for 1600 records of a pool of 1000, so the
        // threads compete both for the places and for the 600 records made while dry. A record
        // handed out twice would lower the count.
        Assert.Equal(1600, spawned.Distinct().Count());
    }
}
