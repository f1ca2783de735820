/*
 * Checks that RoutineManager's count stays true when content is added and removed within one
 * frame, and that it steps all content past its starting capacity. Each test needs a BoardFixture
 * first, since the manager is reached through its static Instance.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.Rules.Generators;

/// <summary>The stepping that drives every generator's refill loop once a frame.</summary>
public sealed class RoutineSteppingTests
{
    private sealed class Counter : ILiveContent
    {
        public int steps;

        /// <summary>
        /// It has no end, so the content keeps a live routine for the whole test and steps shows
        /// how often it was driven.
        /// </summary>
        public IEnumerator<object?> Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    private static Counter NewCounter() => new SceneObject("Counter").AddComponent(new Counter());

    [Fact]
    public void RemoveAddRemoveInOneFrameLeavesNoStaleEntryThatStepsTwice()
    {
        using var board = new BoardFixture("#");
        var manager = RoutineManager.Instance!;
        var content = NewCounter();
        manager.AddContent(content);

        manager.RemoveContent(content);
        manager.AddContent(content);
        manager.RemoveContent(content);
        // No frame is stepped before this, so one pass has to settle all the calls above.
        manager.ArrangeContents();

        Assert.Equal(0, manager.count);
    }

    [Fact]
    public void RegistrationsBeyondTheFirstThousandGrowTheArraysAndAllStep()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var counters = Enumerable.Range(0, RoutineManager.MaxSize + 5).Select(_ => NewCounter()).ToList();
        foreach (var counter in counters)
            counter.AddRoutine(counter.Forever());

        board.Step(2);

        Assert.Equal(RoutineManager.MaxSize + 5, RoutineManager.Instance!.count);
        Assert.All(counters, c => Assert.True(c.steps >= 2));
    }
}
