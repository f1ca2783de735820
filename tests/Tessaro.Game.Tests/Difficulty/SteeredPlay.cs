using Tessaro.Difficulty;
using Tessaro.Engine;
using Tessaro.Game.Tests.Playable;
using Tessaro.Generator;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Difficulty;

/// <summary>A shipped level played move by move in a repeatable world, with every finished generator task recorded.</summary>
internal sealed class SteeredPlay : IDisposable
{
    private const int FrameLimit = 2400;
    private const int SwapFrames = 120;

    private readonly IDisposable scope;

    public SteeredPlay(int level, int seed, SteeringPin? pin = null)
    {
        World = LevelWorld.Create(seed);
        scope = World.Enter();
        SteeringPin.Current = pin;
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(level), 1);
        Project.OnGeneratorTaskDone.AddListener((task, result) => Done.Add((task?.type, result)));
        // A disco ball's mix turns chips into copies of its partner: the player's doing, not a gift.
        Project.onCreateNewBooster.AddListener(booster => Give(booster.createByDisco ? 0 : 1));
        Project.onPlayerCreateNewBooster.AddListener(() => Give(-1));
        SceneLoader.LoadLevel(level);
        WaitForRest();
    }

    public World World { get; }

    public List<(SmartGeneratorTaskType? type, SmartGeneratorTaskResult result)> Done { get; } = [];

    /// <summary>
    /// Boosters that neither the player's own match nor a disco ball's mix made, while the level is played: the
    /// closing bonus, which turns the moves left into boosters, is left out.
    /// </summary>
    public int GivenBoosters { get; private set; }

    private void Give(int boosters)
    {
        if (SessionInfo.current?.rule is { bonusTime: false })
            GivenBoosters += boosters;
    }

    public MatchThreeSwapRule Rule => (MatchThreeSwapRule)SessionInfo.current!.rule!;

    /// <summary>Makes up to this many plain moves, each once the board has come to rest; the moves that counted.</summary>
    public int Play(int moves)
    {
        var made = 0;
        for (var attempt = 0; made < moves && attempt < moves * 3 && Rule.mode == PlayingMode.Wait; attempt++)
        {
            var move = MatchThreeSwapRule.curMoves.FirstOrDefault(m => m.to is not null && m.booster is null);
            if (move is null)
                break;
            var from = Slot.allActive[move.from]!;
            var before = SessionInfo.current!.design.movesCount;
            Rule.SwapByPlayer(from, MyUtils.straightSides.First(side => from[side] == Slot.allActive[move.to]));
            // The swap animates while the rule still waits; it counts once it matched, and then the rule moves on.
            for (var frame = 0; frame < SwapFrames && Rule.mode == PlayingMode.Wait; frame++)
                World.Step();
            WaitForRest();
            if (SessionInfo.current.design.movesCount < before)
                made++;
        }
        return made;
    }

    private void WaitForRest()
    {
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            if (
                SessionInfo.current?.rule is MatchThreeSwapRule
                {
                    mode: PlayingMode.Wait or PlayingMode.YouWin or PlayingMode.YouLose,
                    hasNoFalling: true
                }
            )
                return;
            World.Step();
        }
    }

    public void Dispose()
    {
        var errors = World.Errors.Recent;
        scope.Dispose();
        World.Dispose();
        Assert.True(errors.Count == 0, "Unexpected error reports: " + string.Join("; ", errors));
    }
}
