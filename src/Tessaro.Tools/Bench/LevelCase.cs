using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using Tessaro.Bots;
using Tessaro.Content.Boot;
using Tessaro.Content.Scenes;
using Tessaro.Desktop;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.GameCore;
using Tessaro.Home;
using Tessaro.Levels;
using Tessaro.Rules;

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
    private readonly ToolWorld tool = ToolWorld.Boot(repeatable: false);
    private readonly FramePainter painter = new();
    private readonly bool busy;

    // Sized for the frames and kept with one stopwatch, so that timing the steps allocates nothing in the frames.
    private readonly List<double> steps = new(MeasuredFramesHint);
    private readonly List<double> cpuSteps = new(MeasuredFramesHint);
    private readonly List<double> stepsWithoutChoice = new(MeasuredFramesHint);
    private readonly List<double> cpuWithoutChoice = new(MeasuredFramesHint);
    private readonly Stopwatch watch = new();
    private double compileMilliseconds;
    private int drawCalls;
    private bool swapped;

    public LevelCase(bool busy)
    {
        this.busy = busy;
        var world = tool.Host.World;
        ViewSize.Apply(world, new Vector2(Width, Height));
        GameBoot.Start(world);
        tool.Host.Step(SettleFrames);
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
    }

    public override string Name => busy ? BusyName : IdleName;

    protected override int? DrawCalls => drawCalls;

    protected override void Frame(int index)
    {
        swapped = false;
        // The bot values the board in the frames it rests in, a share of each, as a player thinks: its frames.
        var choosing = busy && In(IsReady);
        var compiledBefore = JitInfo.GetCompilationTime(currentThread: true);
        var cpuBefore = ThreadCpuClock.Milliseconds();
        watch.Restart();
        tool.Host.Step();
        var step = watch.Elapsed.TotalMilliseconds;
        var cpu = ThreadCpuClock.Milliseconds() - cpuBefore;
        // Only the measured frames count, as for the frame times: the warm-up holds the level's first frames.
        if (index >= WarmUpFrames)
        {
            steps.Add(step);
            cpuSteps.Add(cpu);
            compileMilliseconds += (JitInfo.GetCompilationTime(currentThread: true) - compiledBefore).TotalMilliseconds;
            // The moves left are no sign of the bot's choice: they count down only once the swap has matched.
            if (!swapped && !choosing)
            {
                stepsWithoutChoice.Add(step);
                cpuWithoutChoice.Add(cpu);
            }
        }
        painter.Draw(tool.Host.World, WindowView.Current());
        drawCalls = painter.Stats.DrawCalls;
    }

    /// <summary>The figures of the logic step over the frames measured so far.</summary>
    public LogicFigures Logic() =>
        new(P99(steps), P99(stepsWithoutChoice), P99(cpuSteps), P99(cpuWithoutChoice), compileMilliseconds);

    private static double P99(List<double> times)
    {
        var sorted = times.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
    }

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
