using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using Tessaro.Bots;
using Tessaro.Content.Boot;
using Tessaro.Content.Scenes;
using Tessaro.Desktop;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.GameCore;
using Tessaro.Home;
using Tessaro.Levels;
using Tessaro.Rules;
using Tessaro.Services.Assets;

namespace Tessaro.Tools.Bench;

/// <summary>
/// A level as the game plays it, drawn by the real renderer: busy, with the bot swapping as soon as the board waits,
/// or idle, the board waiting untouched. Both time the logic step alone, for its 99th percentile.
/// </summary>
public sealed class LevelCase : BenchCase, IDisposable
{
    public const string BusyName = "game: busy level";
    public const string IdleName = "game: idle level";
    private const int BusyLevel = 9;
    private const int ReadyFrames = 3600;
    private const int SettleFrames = 60;
    private const int MeasuredFramesHint = 4096;
    private static readonly TimeSpan WarmUpLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan WarmUpPoll = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan HomeLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan HomeFramePause = TimeSpan.FromMilliseconds(16);
    private readonly ToolWorld tool = ToolWorld.Boot(repeatable: false);
    private readonly FramePainter painter = new();
    private readonly bool busy;

    // Sized for the frames and kept with one stopwatch, so that timing the steps allocates nothing in the frames.
    private readonly List<double> steps = new(MeasuredFramesHint);
    private readonly List<double> cpuSteps = new(MeasuredFramesHint);
    private readonly List<double> stepsWithoutChoice = new(MeasuredFramesHint);
    private readonly List<double> cpuWithoutChoice = new(MeasuredFramesHint);
    private readonly List<FrameFigures> frames = new(MeasuredFramesHint);
    private readonly Stopwatch watch = new();
    private readonly RuntimeEventTrace? trace;
    private readonly double waitedForWarmUp;
    private readonly double stayedAtHome;
    private double compileMilliseconds;
    private readonly HeapFigures heapAtStart;
    private Collections spanStart;
    private long spanBytes;
    private int drawCalls;
    private bool swapped;

    /// <param name="busy">Whether the bot plays the level.</param>
    /// <param name="trace">When given, the runtime's events of the main thread, to tell what the slow frames did.</param>
    public LevelCase(bool busy, RuntimeEventTrace? trace = null)
    {
        this.busy = busy;
        this.trace = trace;
        trace?.KeepThisThread();
        var world = tool.Host.World;
        ViewSize.Apply(world, new Vector2(Width, Height));
        GameBoot.Start(world);
        tool.Host.Step(SettleFrames);
        stayedAtHome = StayAtTheHome();
        using (world.Enter())
        {
            // The bot's code compiles on a worker from its first play; the busy level starts that with the case, as
            // the level's own code starts compiling at the home, so that the measured frames do not stop to compile
            // the bot's first choices.
            if (busy)
                BotCodeWarmUp.Start(world);
            GameSceneContent.Register(world);
            LevelFileManager.Instance = LevelFileManager.Shipped();
            GamePrefs.Store.SetInt(Tutorials.Dialogue.LevelKey(BusyLevel), 1);
            SceneLoader.LoadLevel(BusyLevel);
        }
        for (var i = 0; i < ReadyFrames && !In(IsReady); i++)
            tool.Host.Step();
        if (busy)
            using (world.Enter())
                StartBot();
        tool.Host.Step(SettleFrames);
        waitedForWarmUp = WaitForWarmUps();
        heapAtStart = HeapFigures.Now();
    }

    /// <summary>
    /// Plays the home on until what it loads across frames has arrived: its music and the levels' music, made on
    /// workers in a second or two, while a player looks at the home for some seconds before playing. The home's
    /// loads would otherwise arrive in the level's frames, where a player never meets them. Without a sound device
    /// the clips are silent and arrive at once, so the home is left straight after its settling frames; the code
    /// warm-ups that the home's time used to cover are waited for on their own after the level has loaded.
    /// </summary>
    private double StayAtTheHome()
    {
        var stayed = Stopwatch.StartNew();
        while (In(() => KeyedAssetUtil.AnyLoading) && stayed.Elapsed < HomeLimit)
        {
            tool.Host.Step();
            Thread.Sleep(HomeFramePause);
        }
        return stayed.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Waits, without stepping the game, until the code warm-ups of the process have finished: the level's code
    /// warms up at the home, which a player leaves seconds later, and the bot's as it first plays, so that the
    /// measured frames meet the game's work and the bot's thinking and not a warm-up racing them on a busy machine.
    /// </summary>
    private static double WaitForWarmUps()
    {
        var waited = Stopwatch.StartNew();
        while (CodeWarmer.IsWarming && waited.Elapsed < WarmUpLimit)
            Thread.Sleep(WarmUpPoll);
        return waited.Elapsed.TotalMilliseconds;
    }

    public override string Name => busy ? BusyName : IdleName;

    protected override int? DrawCalls => drawCalls;

    protected override void Frame(int index)
    {
        swapped = false;
        // The bot values the board in the frames it rests in, a share of each, as a player thinks: its frames.
        var choosing = busy && In(IsReady);
        var searching = In(WorkersSearch);
        var compiledBefore = JitInfo.GetCompilationTime(currentThread: true);
        var methodsBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
        var cpuBefore = ThreadCpuClock.Milliseconds();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = Collections.Now();
        var started = DateTime.UtcNow;
        var startedTicks = Stopwatch.GetTimestamp();
        watch.Restart();
        tool.Host.Step();
        var step = watch.Elapsed.TotalMilliseconds;
        var cpu = ThreadCpuClock.Milliseconds() - cpuBefore;
        var stepBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var collections = Collections.Now() - collectionsBefore;
        painter.Draw(tool.Host.World, WindowView.Current());
        drawCalls = painter.Stats.DrawCalls;
        var drawBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore - stepBytes;
        // Read after the frame's bytes: what the last collection kept, when one came in the step.
        var promoted = collections.Any ? GC.GetGCMemoryInfo(GCKind.Any).PromotedBytes : 0;
        // Only the measured frames count, as for the frame times: the warm-up holds the level's first frames.
        if (index < WarmUpFrames)
            return;
        if (index == WarmUpFrames)
            (spanStart, spanBytes) = (Collections.Now(), GC.GetTotalAllocatedBytes());
        var compiled = (JitInfo.GetCompilationTime(currentThread: true) - compiledBefore).TotalMilliseconds;
        var methods = JitInfo.GetCompiledMethodCount(currentThread: true) - methodsBefore;
        frames.Add(
            new FrameFigures(
                index,
                started,
                startedTicks,
                step,
                cpu,
                compiled,
                methods,
                choosing,
                swapped,
                stepBytes,
                drawBytes,
                collections,
                promoted,
                searching
            )
        );
        steps.Add(step);
        cpuSteps.Add(cpu);
        compileMilliseconds += compiled;
        // The moves left are no sign of the bot's choice: they count down only once the swap has matched.
        if (!swapped && !choosing)
        {
            stepsWithoutChoice.Add(step);
            cpuWithoutChoice.Add(cpu);
        }
    }

    /// <summary>The figures of the logic step over the frames measured so far.</summary>
    public LogicFigures Logic() =>
        new(P99(steps), P99(stepsWithoutChoice), P99(cpuSteps), P99(cpuWithoutChoice), compileMilliseconds)
        {
            SlowFrames = SlowFrames(),
            AllocatingFrames = AllocatingFrames(),
            WaitedForWarmUpMs = waitedForWarmUp,
            StayedAtHomeMs = stayedAtHome,
            Collections = frames.Aggregate(default(Collections), (sum, f) => sum + f.Collections),
            StepCollections = frames.Count(f => f.Collections.Any),
            SpanCollections = Collections.Now() - spanStart,
            SpanBytes = GC.GetTotalAllocatedBytes() - spanBytes,
            HeapAtStart = heapAtStart,
        };

    // The frames that allocated, by their logic step and by their drawing.
    private List<AllocatingFrame> AllocatingFrames() =>
        frames
            .Where(f => f.StepBytes + f.DrawBytes > 0)
            .Select(f => new AllocatingFrame(f.Index - WarmUpFrames, f.StepBytes, f.DrawBytes))
            .ToList();

    // The frames whose step took more than its target by either clock, with what the runtime did in them.
    private List<SlowFrame> SlowFrames() =>
        frames
            .Where(f => Math.Max(f.StepMs, f.CpuMs) > LogicFigures.TargetMs)
            .Select(f => new SlowFrame(
                f.Index - WarmUpFrames,
                f.StepMs,
                f.CpuMs,
                f.CompileMs,
                f.Methods,
                f.Choosing,
                f.Swapped
            )
            {
                Collections = f.Collections,
                PromotedBytes = f.PromotedBytes,
                WorkersSearching = f.WorkersSearching,
                Runtime = trace?.Between(f.Started, f.Started + TimeSpan.FromMilliseconds(f.StepMs)) ?? [],
                StartedTicks = f.StartedTicks,
            })
            .ToList();

    private static double P99(List<double> times)
    {
        var sorted = times.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
    }

    // The generator's search or the booster simulation running on a worker as the step began.
    private static bool WorkersSearch() => SmartGeneratorState.smInThread || Difficulty.BSManager.IsSimulatingNow;

    private static bool IsReady() =>
        SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true };

    // The bot keeps the board busy; its looks-ahead run as they do for a player's hint.
    private void StartBot()
    {
        Project.onSwapByPlayer.AddListener((_, _) => swapped = true);
        var bot = MatchThreeBot.Instance ?? new SceneObject("MatchThreeBot").AddComponent<MatchThreeBot>();
        bot.Run(BotType.Human, 0);
    }

    private T In<T>(Func<T> read)
    {
        using var scope = tool.Host.World.Enter();
        return read();
    }

    public void Dispose()
    {
        painter.Dispose();
        tool.Dispose();
    }
}
