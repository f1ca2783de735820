/*
 * Checks the records that refill planning is built on: the fixed-size ring QueueInt2, the
 * GSlotContent entry with its landing flag, colour mask and clone, and the pooled
 * GContentMovePath. The tests build and change the records directly, without a board.
 */
using Tessaro.Game.Tests.Foundation;

namespace Tessaro.Game.Tests.Rules.Generators;

public sealed class PlanRecordTests
{
    [Fact]
    public void FullQueueDropsAndReportsThenWrapsToTheStart()
    {
        using var world = new FoundationWorld();
        world.ExpectErrors(1);
        var queue = new QueueInt2(100);
        for (var i = 0; i < 100; i++)
            queue.Enqueue(int2.Get(i % 10, 0));

        // The queue is full, so this entry is dropped and reported. The oldest entry is not
        // overwritten, as the Dequeue below shows.
        queue.Enqueue(int2.Get(9, 9));

        Assert.Equal(100, queue.Count);
        Assert.Contains(world.World.Errors.Recent, e => e.ToString()!.Contains(QueueInt2.OverflowTag));
        Assert.Equal(int2.Get(0, 0), queue.Dequeue());
        queue.Enqueue(int2.Get(7, 7));
        // The rear is the index last written. After index 99 it wraps to 0, the place the Dequeue
        // has just freed.
        Assert.Equal(0, queue.rear);
        Assert.Equal(int2.Get(7, 7), queue.items[0]);
    }

    [Fact]
    public void EmptyQueueGivesNoneAndAWrappedCloneKeepsItsEndsAndOrder()
    {
        var queue = new QueueInt2(4);
        Assert.Null(queue.Dequeue());
        Assert.Null(queue.Peek());
        for (var i = 0; i < 4; i++)
            queue.Enqueue(int2.Get(i % 10, 0));
        queue.Dequeue();
        queue.Dequeue();
        // With room for four, this fifth entry lands at index 0 while the oldest one left sits at
        // index 2, so the contents run past the end of the array.
        queue.Enqueue(int2.Get(4, 0));

        var copy = queue.Clone(new QueueInt2(4));

        Assert.Equal((queue.front, queue.rear, queue.Count), (copy.front, copy.rear, copy.Count));
        Assert.Equal([2, 3, 4], Drain(copy));
    }

    [Fact]
    public void LandingFollowsTheFallingFlag()
    {
        using var world = new FoundationWorld();
        var record = GSlotContent.Spawn(1, 0);

        // The first false on a new record counts as a landing. Setting false again is no new
        // landing and clears newLanded, so the flag lasts for one assignment.
        record.isFalling = false;
        Assert.True(record.newLanded);
        record.isFalling = false;
        Assert.False(record.newLanded);
        record.isFalling = true;
        Assert.False(record.newLanded);
    }

    [Fact]
    public void ApplyCloneKeepsAFixedColourAndTakesAnOpenOne()
    {
        using var world = new FoundationWorld();
        var fixedColour = GSlotContent.Spawn(2, 0);
        // The record keeps hold of its clone, so ApplyClone can read the colour set here. The
        // colour 2 is a single bit and stays; 3 has two bits open and narrows to the clone's 1.
        fixedColour.Clone().color = 4;
        var open = GSlotContent.Spawn(3, 0);
        open.Clone().color = 1;

        fixedColour.ApplyClone();
        open.ApplyClone();

        Assert.Equal(2, fixedColour.color);
        Assert.Equal(1, open.color);
    }

    /// <summary>
    /// Colours are bit masks: 3 and 2 share bit 2, while 3 and 4 share nothing. The 64 bit rules a
    /// match out even when a plain bit is shared, as with 2 and 66, which is 64 + 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(3, 4, false)]
    [InlineData(64, 64, false)]
    [InlineData(2, 66, false)]
    [InlineData(128, 2, false)]
    public void MatchNeedsASharedPlainColour(int own, int other, bool expected)
    {
        using var world = new FoundationWorld();
        var record = GSlotContent.Spawn(own, 0);

        Assert.Equal(expected, record.IsMatchWith(other));
        Assert.Equal(expected, record.IsMatchWith(GSlotContent.Spawn(other, 0)));
    }

    [Fact]
    public void SpawnResetsAReusedRecordAndStampsTheSearch()
    {
        using var world = new FoundationWorld();
        GContentMovePath.Init();
        SmartGeneratorOwner.currentID = 7;
        var path = GContentMovePath.Spawn();
        path.path.Enqueue(int2.Get(1, 1));
        path.matchStep = 3;
        ClassPool<GContentMovePath>.Despawn(path);

        var again = GContentMovePath.Spawn();

        Assert.Same(path, again);
        Assert.Equal((0, GContentMovePath.noMatchStep, 7), (again.path.Count, again.matchStep, again.parentID));
    }

    /// <summary>
    /// Empties the queue it is given; the null from Dequeue ends the loop.
    /// </summary>
    private static List<int> Drain(QueueInt2 queue)
    {
        var xs = new List<int>();
        while (queue.Dequeue() is { } p)
            xs.Add(p.x);
        return xs;
    }
}
