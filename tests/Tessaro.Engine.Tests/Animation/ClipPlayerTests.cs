/*
 * Checks clip playback on a small scene: starting, stepping, blending, queueing and sampling
 * clips, firing their events, and driving them from a state machine. A test opens a TestWorld,
 * builds its objects, starts a clip on the player and then advances the world by whole frames,
 * reading back the arm's pose and the log of events and sounds. One frame is 1/60 s, so 30 steps
 * carry a one-second clip to its middle, and a raised TimeScale makes a single step jump over
 * several events. Where an end is expected, the tests step one frame beyond it, so float rounding
 * cannot leave the clip just short.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>A figure: a root with a player and a child "arm" that clips move.</summary>
    private sealed class Figure
    {
        /// <summary>
        /// Events and sounds go into the same Log, sounds with a "sound " prefix, so one comparison
        /// checks both their order and how often they fired.
        /// </summary>
        public Figure(params Clip[] clips)
        {
            Root = new SceneObject("figure");
            Arm = new SceneObject("arm", Root);
            Player = Root.AddComponent(new ClipPlayer { Clips = [.. clips] });
            Player.EventFired += (_, e) => Log.Add(e.Name);
            Player.SoundRequested = name => Log.Add("sound " + name);
        }

        public SceneObject Root { get; }

        public SceneObject Arm { get; }

        public ClipPlayer Player { get; }

        public List<string> Log { get; } = [];
    }

    /// <summary>
    /// The clip lasts one second and its angle runs linearly from 0 to the given value, so an
    /// expected angle is that value times the position in the clip: 60 at 0.5 s gives 30.
    /// </summary>
    private static Clip Slide(string name, float to, ClipWrap wrap = ClipWrap.Once) =>
        new Clip(name, 1f, wrap).Floats("arm", ClipBindings.AngleKey, KeyInterpolation.Linear, (0f, 0f), (1f, to));

    /// <summary>
    /// The events sit on both ends and at two inner points, which lets a test tell an end fired
    /// once from one fired twice. The angle is ten times the position, so 7.5 means 0.75 s.
    /// </summary>
    private static Clip WithEvents(ClipWrap wrap) =>
        Slide("events", 10f, wrap).Event(0f, "start").Event(0.25f, "a").Event(0.5f, "b").Event(1f, "end");

    /// <summary>
    /// Play reports an unknown name by returning false and leaves the pose to the next step. The 61
    /// steps in total go one frame past the end, where the clip holds 60, counts as stopped and
    /// still reports a normalized time of 1.
    /// </summary>
    [Fact]
    public void AJustStartedClipReadsAsPlayingAndMovesOnlyWithTheFrame()
    {
        using var test = new TestWorld();
        var figure = new Figure(Slide("swing", 60f));
        Assert.False(figure.Player.Play("missing"));
        Assert.True(figure.Player.Play("swing"));
        Assert.True(figure.Player.IsPlaying("swing"));
        Assert.Equal(0f, figure.Arm.LocalAngle);
        test.Step(30);
        Assert.Equal(30f, figure.Arm.LocalAngle, 2);
        test.Step(31);
        Assert.Equal(60f, figure.Arm.LocalAngle, 3);
        Assert.False(figure.Player.IsPlaying());
        Assert.Equal(1f, figure.Player.NormalizedTime);
    }

    [Fact]
    public void EventsFireOnceEachInOrderWhenAStepSkipsOverThem()
    {
        using var test = new TestWorld();
        var figure = new Figure(WithEvents(ClipWrap.Once));
        figure.Player.Play("events");
        // At 45 times speed one step covers 45/60 = 0.75 s, past "start", "a" and "b" but short of
        // "end". The three steps after it cover 2.25 s more, yet a clip that plays once adds just
        // the one "end".
        test.World.Clock.TimeScale = 45f;
        test.Step();
        Assert.Equal(["start", "a", "b"], figure.Log);
        test.Step(3);
        Assert.Equal(["start", "a", "b", "end"], figure.Log);
    }

    [Fact]
    public void EventsFireOncePerCrossingAcrossLoopWraps()
    {
        using var test = new TestWorld();
        var figure = new Figure(WithEvents(ClipWrap.Loop));
        figure.Player.Play("events");
        test.World.Clock.TimeScale = 132f;
        // One step of 2.2 s: the rest of the first loop, a whole second loop, and the start of a third.
        test.Step();
        // A wrap fires the event at the end of one loop and then the one at the start of the next,
        // although both fall on the same instant.
        Assert.Equal(["start", "a", "b", "end", "start", "a", "b", "end", "start"], figure.Log);
        // Normalized time counts finished loops and does not wrap to 0.2, whereas the pose does
        // use the wrapped position: 0.2 of the way to 10 is 2.
        Assert.Equal(2.2f, figure.Player.NormalizedTime, 3);
        Assert.Equal(2f, figure.Arm.LocalAngle, 2);

        // Steps that land exactly on the wrap still cross the start of every loop once.
        var exact = new Figure(new Clip("beat", Clock.FrameSeconds * 30f, ClipWrap.Loop).Event(0f, "start"));
        // The clip is 30 frames long and the scale is 30, so a step is one whole loop. Three steps
        // touch four loop starts, at 0, 1, 2 and 3 loops, but three events are expected: a start
        // that a step lands on must not count in both the step that reaches it and the step that
        // leaves it.
        exact.Player.Play("beat");
        test.World.Clock.TimeScale = 30f;
        test.Step(3);
        Assert.Equal(["start", "start", "start"], exact.Log);
    }

    [Fact]
    public void PingPongFiresBothWaysWithoutDoublingTheTurningPoint()
    {
        using var test = new TestWorld();
        var figure = new Figure(WithEvents(ClipWrap.PingPong));
        figure.Player.Play("events");
        test.World.Clock.TimeScale = 99f;
        test.Step();
        // 1.65 s: out to the end, then back past 0.5 but not yet 0.25.
        Assert.Equal(["start", "a", "b", "end", "b"], figure.Log);
        // The way back mirrors the time: 2 - 1.65 = 0.35 s into the clip, hence an angle of 3.5.
        Assert.Equal(3.5f, figure.Arm.LocalAngle, 2);
    }

    [Fact]
    public void SpeedMinusOnePlaysBackwardsAndZeroFreezes()
    {
        using var test = new TestWorld();
        var figure = new Figure(WithEvents(ClipWrap.Once));
        // The speed is set before Play, because a negative speed makes the clip begin at its end.
        // "end" therefore fires first, and 15 steps back from 1 s leave the position at 0.75 s.
        figure.Player.Speed = -1f;
        figure.Player.Play("events");
        test.Step(15);
        Assert.Equal(["end"], figure.Log);
        Assert.Equal(7.5f, figure.Arm.LocalAngle, 2);
        figure.Player.Speed = 0f;
        test.Step(30);
        Assert.Equal(7.5f, figure.Arm.LocalAngle, 2);
        // Going backwards again resumes from the frozen 0.75 s. That is 45 frames from the start,
        // and the 46th makes sure it is reached, after which the clip stops as it would at its end
        // when played forwards.
        figure.Player.Speed = -1f;
        test.Step(46);
        Assert.Equal(["end", "b", "a", "start"], figure.Log);
        Assert.Equal(0f, figure.Arm.LocalAngle);
        Assert.False(figure.Player.IsPlaying());
    }

    [Fact]
    public void ACrossFadeBlendsByWeightAndThenDropsTheOldClip()
    {
        using var test = new TestWorld();
        // Both clips hold one constant angle, so the time inside them has no effect and the
        // blended angle depends on the weights alone: 0 for "low" and 80 for "high".
        var hold0 = new Clip("low", 1f, ClipWrap.Loop).Floats(
            "arm",
            ClipBindings.AngleKey,
            KeyInterpolation.Constant,
            (0f, 0f)
        );
        var hold90 = new Clip("high", 1f, ClipWrap.Loop).Floats(
            "arm",
            ClipBindings.AngleKey,
            KeyInterpolation.Constant,
            (0f, 80f)
        );
        var figure = new Figure(hold0, hold90);
        figure.Player.Play("low");
        test.Step(5);
        figure.Player.CrossFade("high", 0.5f);
        // CrossFade itself moves no weight; the fade begins with the next step. Its 0.5 s are 30
        // frames, so after 15 the weights are even and the arm stands at 0.5 * 0 + 0.5 * 80 = 40.
        Assert.Equal((1f, 0f), (figure.Player.GetWeight("low"), figure.Player.GetWeight("high")));
        test.Step(15);
        Assert.Equal(0.5f, figure.Player.GetWeight("high"), 3);
        Assert.Equal(0.5f, figure.Player.GetWeight("low"), 3);
        Assert.Equal(40f, figure.Arm.LocalAngle, 2);
        test.Step(15);
        Assert.Equal((0f, 1f), (figure.Player.GetWeight("low"), figure.Player.GetWeight("high")));
        // Once its weight has reached 0, the looping clip is dropped, though it would otherwise
        // have gone on without end.
        Assert.False(figure.Player.IsPlaying("low"));
        Assert.Equal(80f, figure.Arm.LocalAngle, 2);
    }

    [Fact]
    public void AnAlphaTrackFadesTheGroupOnItsNode()
    {
        using var test = new TestWorld();
        var fade = new Clip("fade", 1f).Floats(
            "arm",
            ClipBindings.AlphaKey,
            KeyInterpolation.Linear,
            (0f, 1f),
            (1f, 0f)
        );
        var figure = new Figure(fade);
        // The track drives the alpha of a CanvasGroup on the arm, so the component has to be there
        // for the clip to have something to fade.
        var group = figure.Arm.AddComponent(new Tessaro.Engine.Ui.CanvasGroup());
        figure.Player.Play("fade");
        test.Step(30);
        Assert.Equal(0.5f, group.Alpha, 2);
        test.Step(31);
        Assert.Equal(0f, group.Alpha, 3);
    }

    [Fact]
    public void AQueuedClipFollowsTheCurrentOneAndSamplingTouchesNothingElse()
    {
        using var test = new TestWorld();
        var figure = new Figure(Slide("first", 10f).Sound(0.5f, "whoosh"), Slide("second", -10f));
        figure.Player.Play("first");
        figure.Player.PlayQueued("second");
        test.Step(61);
        Assert.True(figure.Player.IsPlaying("second"));
        Assert.Equal(["sound whoosh"], figure.Log);
        test.Step(30);
        // The angle of -5 puts the second clip at 0.5 s, which is these 30 steps alone. The 61st
        // step above just started it at its beginning; a frame carried over would read about
        // -5.17.
        Assert.Equal(-5f, figure.Arm.LocalAngle, 1);

        // Sampling writes the pose of "first" but leaves "second" as the current clip. It also
        // stays silent: the sound lies at this very time, and the log still holds one entry at the
        // end of the test.
        figure.Player.Sample("first", 0.5f);
        Assert.Equal(5f, figure.Arm.LocalAngle, 3);
        Assert.Equal("second", figure.Player.CurrentClip?.Name);

        // Played from its end, a clip shows its last pose at once without firing what lies behind.
        Assert.True(figure.Player.PlayAt("first", 1f));
        test.Step();
        Assert.Equal((10f, 1f), (figure.Arm.LocalAngle, figure.Player.NormalizedTime));
        Assert.False(figure.Player.IsPlaying());
        Assert.Equal(["sound whoosh"], figure.Log);
    }

    [Fact]
    public void TimelinesSwitchNodesAndSkinsSwapSpritesAsASet()
    {
        using var test = new TestWorld();
        // The arm is switched off at 0 and on at 0.5 s, so it is inactive after 10 frames and
        // active after 40. The player sits on the root, so switching off the arm does not stop the
        // clip that must switch it on again.
        var timeline = new Clip("intro", 1f).Active("arm", (0f, false), (0.5f, true));
        var figure = new Figure(timeline);
        var hand = new SceneObject("hand", figure.Arm).AddComponent<Sprite>();
        figure.Player.Skins.Add(new Skin("gold").Slot("arm/hand", "hand_gold"));
        figure.Player.Play("intro");
        test.Step(10);
        Assert.False(figure.Arm.ActiveSelf);
        test.Step(30);
        Assert.True(figure.Arm.ActiveSelf);
        Assert.True(figure.Player.SetSkin("gold"));
        Assert.Equal("hand_gold", hand.SpriteKey);
        Assert.Empty(figure.Player.FindUnboundTracks(timeline));
        // This clip has two tracks, one for "arm" and one for "nobody". Just the second has no
        // node below the root, hence the single result.
        Assert.Single(
            figure.Player.FindUnboundTracks(Slide("x", 1f).Floats("nobody", "angle", KeyInterpolation.Linear, (0f, 1f)))
        );
    }

    [Fact]
    public void AStateLayerFollowsTriggersBoolsAndExitTimes()
    {
        using var test = new TestWorld();
        var figure = new Figure(Slide("idle", 0f, ClipWrap.Loop), Slide("fall", 5f, ClipWrap.Loop), Slide("land", 9f));
        var states = figure.Root.AddComponent(
            new ClipStateMachine
            {
                States = [new("Idle", "idle"), new("Fall", "fall"), new("Land", "land")],
                Parameters = [("Falling", ParameterKind.Bool, 0f), ("Landing", ParameterKind.Trigger, 0f)],
                Transitions =
                [
                    new(null, "Fall", 0f) { Conditions = [new("Falling", ConditionKind.IsTrue)] },
                    new("Fall", "Land", 0f) { Conditions = [new("Landing", ConditionKind.Triggered)] },
                    new("Land", "Idle", 0f, ExitTime: 1f),
                ],
            }
        );
        test.Step();
        Assert.True(states.IsInState("Idle"));
        states.SetBool("Falling", true);
        test.Step();
        Assert.True(states.IsInState(ClipHash.Of("Fall")));
        // Falling is cleared before Landing is raised. The transition into Fall names no source
        // state, so a Falling still true could pull the layer out of Land again.
        states.SetBool("Falling", false);
        states.SetTrigger("Landing");
        test.Step();
        Assert.True(states.IsInState("Land"));
        // Taking the transition uses up the trigger, which then reads 0 as a float.
        Assert.Equal(0f, states.GetFloat("Landing"));
        // Land leaves by exit time alone, at the end of its one-second clip. After 59 steps it is
        // not yet there, and two more carry it over.
        test.Step(59);
        Assert.True(states.IsInState("Land"));
        test.Step(2);
        Assert.True(states.IsInState("Idle"));
    }

    [Fact]
    public void LoopingClipsStepWithoutAllocating()
    {
        using var test = new TestWorld();
        var clip = WithEvents(ClipWrap.Loop)
            .Vectors("arm", ClipBindings.ScaleKey, KeyInterpolation.Smooth, (0f, Vector3.One), (1f, new Vector3(2f)));
        var fired = 0;
        for (var i = 0; i < 100; i++)
        {
            var root = new SceneObject("figure");
            _ = new SceneObject("arm", root);
            var player = root.AddComponent(new ClipPlayer { Clips = [clip] });
            player.EventFired += (_, _) => fired++;
            player.Play("events");
        }
        // The first steps may allocate while things are set up, so they run before the first
        // reading.
        test.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        test.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The message is built after the second reading, so its own string does not count.
        Assert.True(allocated == 0, $"{allocated} bytes allocated over 120 frames");
        // The 130 steps are about 2.17 s: two loops of four events and the start of a third, so 9
        // events per player. More than 8 for each of the 100 shows that the clips really ran and
        // fired while nothing was allocated.
        Assert.True(fired > 100 * 8);
    }

    [Fact]
    public void PlayingClipsAgainReusesTheirStatesAndAClipStartedByAListenerStartsAtItsBeginning()
    {
        using var test = new TestWorld();
        var figure = new Figure(Slide("swing", 60f), Slide("rest", 0f), WithEvents(ClipWrap.Once));
        figure.Player.EventFired += (_, e) =>
        {
            if (e.Name == "a")
                figure.Player.Play("swing");
        };
        // The first round lets the player create its states; the second, measured round must reuse
        // them.
        PlayInTurn(figure.Player);
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayInTurn(figure.Player);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The step that crosses the listener's event goes on past it in the clip the listener replaced.
        figure.Player.Play("events");
        test.World.Clock.TimeScale = 45f;
        test.Step();
        Assert.Equal("swing", figure.Player.CurrentClip?.Name);
        // The step goes on to 0.75 s, but the listener swaps the clip at 0.25 s. The remaining 0.5
        // s must not be spent on "swing", which stands at 0 until the next step.
        Assert.Equal(0f, figure.Player.CurrentTime);
        test.World.Clock.TimeScale = 1f;
        test.Step(30);
        Assert.Equal(30f, figure.Arm.LocalAngle, 2);
    }

    [Fact]
    public void APreparedClipPlaysNothingUntilStartedAndItsFirstPlayAllocatesNothing()
    {
        using var test = new TestWorld();
        var figure = new Figure(Slide("swing", 60f), Slide("rest", 0f));
        Assert.False(figure.Player.Prepare("missing"));
        Assert.True(figure.Player.Prepare("swing"));
        Assert.True(figure.Player.Prepare("rest"));
        test.Step(10);
        Assert.False(figure.Player.IsPlaying());
        Assert.Equal(0f, figure.Arm.LocalAngle);

        // Nothing has been played before this reading, so zero bytes here means that Prepare
        // already did the allocating.
        var before = GC.GetAllocatedBytesForCurrentThread();
        figure.Player.Play("swing");
        figure.Player.Play("rest");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        figure.Player.Play("swing");
        test.Step(30);
        Assert.Equal(30f, figure.Arm.LocalAngle, 2);
    }

    /// <summary>
    /// Starts 20 clips without stepping the world, so a measurement around it covers Play alone.
    /// </summary>
    private static void PlayInTurn(ClipPlayer player)
    {
        for (var i = 0; i < 10; i++)
        {
            player.Play("swing");
            player.Play("rest");
        }
    }

    /// <summary>
    /// Gives a skin slot something to write to, since SetSkin changes the sprite key of the node at
    /// the slot's path.
    /// </summary>
    private sealed class Sprite : Component, IHasSpriteKey
    {
        public string SpriteKey { get; set; } = "";
    }
}
