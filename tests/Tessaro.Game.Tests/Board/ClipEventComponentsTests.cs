/*
 * Plays short clips whose timed events call back into components on the same object, and checks
 * what plays afterwards. RandomAnimator starts a clip from a named list and can replay a list
 * after a delay; ChipAnimationEvent switches clips or destroys its owner. Time advances only
 * through the board's steps.
 */
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

/// <summary>The components that a clip's events drive: a random pick of the next clip, a cross-fade, an object's end.</summary>
public sealed class ClipEventComponentsTests
{
    /// <summary>
    /// The angle track gives the clip something to play; the tests look only at clip names and
    /// events.
    /// </summary>
    private static Clip Short(string name, float seconds = 0.1f) =>
        new Clip(name, seconds).Floats("", ClipBindings.AngleKey, KeyInterpolation.Linear, (0f, 0f), (seconds, 10f));

    [Fact]
    public void TheAwakeListPlaysAtOnceItsClipsChainAfterTheDelayAndAnImmediatePlayCancelsAWaitingOne()
    {
        using var board = new BoardFixture("#");
        var owner = new SceneObject("Figure");
        var player = owner.AddComponent(new ClipPlayer());
        var random = owner.AddComponent(
            new RandomAnimator
            {
                anim = player,
                awakeAnim = "Idle",
                delay = 0.5f,
                clips =
                [
                    new()
                    {
                        // The list is called Idle and its clip Blink, so IsPlaying is asked for
                        // Blink. The event at the clip's end asks for Idle again, which makes the
                        // list repeat itself after each delay.
                        name = "Idle",
                        clips = [Short("Blink").Event(0.1f, nameof(RandomAnimator.DelayAnimName), "Idle")],
                    },
                    new() { name = "Wave", clips = [Short("Wave")] },
                ],
            }
        );
        Assert.True(player.IsPlaying("Blink"));

        var fired = 0;
        player.EventFired += (_, e) => fired++;
        board.Step(12);
        Assert.Equal(1, fired);
        Assert.False(player.IsPlaying());
        // The blink ended at 0.1 s and waits half a second before the next.
        board.Step(20);
        Assert.False(player.IsPlaying());
        // The event at 0.1 s plus the delay of 0.5 s puts the replay at 0.6 s, which falls between
        // the 32nd and the 38th step.
        board.Step(6);
        Assert.True(player.IsPlaying("Blink"));

        // Setting DelayAnimName queues Wave, and setting AnimName plays Idle at once and drops the
        // queued entry. The loop runs longer than the delay and looks at every step, because Wave
        // lasts only 0.1 s and could be missed.
        random.DelayAnimName = "Wave";
        random.AnimName = "Idle";
        for (var frame = 0; frame < 40; frame++)
        {
            board.Step();
            Assert.False(player.IsPlaying("Wave"));
        }
    }

    [Fact]
    public void EventsCrossFadeToTheNamedClipAndDestroyTheObject()
    {
        using var board = new BoardFixture("#");
        var owner = new SceneObject("Effect");
        var player = owner.AddComponent(
            new ClipPlayer
            {
                Clips =
                [
                    Short("Open").Event(0.05f, ChipAnimationEvent.PlayAnimationEvent, "Shine"),
                    Short("Shine", 0.5f),
                    Short("Close").Event(0.1f, ChipAnimationEvent.DestroyItEvent),
                ],
            }
        );
        owner.AddComponent(new ChipAnimationEvent());

        player.Play("Open");
        board.Step(5);
        Assert.True(player.IsPlaying("Shine"));

        // Shine lasts 0.5 s and is still running, so Close interrupts it; the event at the end of
        // Close then destroys the owner.
        player.Play("Close");
        board.Step(10);
        Assert.False(owner.IsAlive());
    }
}
