/*
 * Checks three parts of the time services: the list of scheduled tasks, the rounding of a span in
 * seconds, and the reading of a network time packet. The first two tests open a ServiceWorld, add
 * a TrueTime component and step a frame before they measure; the last needs no world.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Local.Devices;
using Tessaro.Services.Time;

namespace Tessaro.Game.Tests.Services;

public sealed class TimeTests
{
    sealed class Task : ScheduledTask
    {
        readonly bool starts;
        public int Calls;

        public Task(string? id, bool starts)
        {
            uniqueID = id;
            this.starts = starts;
        }

        /// <summary>
        /// The call is due at the very time passed in, so a started task is ready to run at once;
        /// null stands for a task with nothing to call.
        /// </summary>
        public override NextCall? OnStart(DateTime time) => starts ? new NextCall(() => Calls++, time) : null;
    }

    [Fact]
    public void Tasks_with_one_id_replace_each_other_and_a_task_without_a_call_leaves_next_frame()
    {
        using var game = new ServiceWorld();
        var first = new Task("daily", starts: true);
        TrueTime.Schedule(first);
        Assert.Empty(TrueTime.Tasks);
        new SceneObject("Time").AddComponent<TrueTime>();
        game.Step();
        Assert.True(TrueTime.IsKnown);
        var second = new Task("daily", starts: true);
        var empty = new Task(null, starts: false);
        TrueTime.Schedule(second);
        TrueTime.Schedule(empty);
        Assert.Equal([second, empty], TrueTime.Tasks);
        game.Step(2);
        Assert.Equal([second], TrueTime.Tasks);
        Assert.Equal(2, second.Calls);
    }

    [Theory]
    [InlineData(0.0025, 2)]
    [InlineData(0.0035, 4)]
    public void A_span_in_seconds_rounds_halfway_milliseconds_to_even(double seconds, int milliseconds)
    {
        using var game = new ServiceWorld();
        new SceneObject("Time").AddComponent<TrueTime>();
        game.Step();
        var task = new Task(null, starts: false);
        // 2.5 ms becomes 2 and 3.5 ms becomes 4; rounding half up would give 3 for the first. No
        // frame is stepped before the assert, so Now has not moved on.
        task.SetNextCall(() => { }, seconds);
        Assert.Equal(TimeSpan.FromMilliseconds(milliseconds), task.nextCall!.time - TrueTime.Now);
    }

    [Fact]
    public void The_network_time_query_is_off_for_servers_not_given_and_reads_the_transmit_stamp()
    {
        Assert.Null(new SntpTime([]).Query("pool.invalid", TimeSpan.FromMilliseconds(10)));
        // The transmit stamp fills the last eight bytes, big-endian: bytes 40 to 43 hold 2 whole
        // seconds, and 0x80 leading the fraction adds half a second, which makes 2500 ms.
        var packet = new byte[48];
        packet[43] = 2;
        packet[44] = 0x80;
        Assert.Equal(2500UL, SntpTime.Milliseconds(packet));
    }
}
