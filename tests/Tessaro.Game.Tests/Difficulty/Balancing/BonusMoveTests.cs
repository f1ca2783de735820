using Tessaro.Difficulty;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Difficulty.Balancing;

/// <summary>The moves by which the auto-balancer reads its curve early, on a level of 20 start moves.</summary>
public sealed class BonusMoveTests
{
    /// <summary>How the attempt was set up, beside its play mode and the moves left.</summary>
    public enum Setup
    {
        Plain,
        ForcedWin,
        FullBoxOnNormal,
        MovesBonus,
        BombAndBonus,
        BombAndBonusOnHard,
        Emergency,
        StrongMix,
    }

    public static TheoryData<Setup, PlayMode, int, int> Bonuses =>
        new()
        {
            // set-up, mode, moves left, bonus moves
            { Setup.Plain, PlayMode.AlmostWin, 5, 0 },
            { Setup.Plain, PlayMode.Interrupt, 5, 0 },
            // A Win attempt gets one move once 30 % of the level is played.
            { Setup.Plain, PlayMode.Win, 15, 0 },
            { Setup.Plain, PlayMode.Win, 14, 1 },
            // A forced win and emergency help give two once 40 % is played, whatever they add up to.
            { Setup.ForcedWin, PlayMode.Win, 13, 0 },
            { Setup.ForcedWin, PlayMode.Win, 12, 2 },
            { Setup.Emergency, PlayMode.AlmostWin, 12, 2 },
            { Setup.FullBoxOnNormal, PlayMode.AlmostWin, 14, 1 },
            { Setup.MovesBonus, PlayMode.AlmostWin, 14, 1 },
            // Two: nothing until 40 % is played, then two; a bonus on a hard level is held to one.
            { Setup.BombAndBonus, PlayMode.AlmostWin, 13, 0 },
            { Setup.BombAndBonus, PlayMode.AlmostWin, 12, 2 },
            { Setup.BombAndBonusOnHard, PlayMode.AlmostWin, 12, 1 },
            // Three without force: one in the first moves, none in the middle, all three in the second half.
            { Setup.StrongMix, PlayMode.AlmostWin, 17, 1 },
            { Setup.StrongMix, PlayMode.AlmostWin, 16, 0 },
            { Setup.StrongMix, PlayMode.AlmostWin, 10, 3 },
        };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void TheBonusGrowsWithTheHelpAndShowsOnlyOnceEnoughOfTheLevelIsPlayed(
        Setup setup,
        PlayMode mode,
        int movesLeft,
        int expected
    )
    {
        using var f = new BalancerFixture(mode, startMove: 20);
        f.Balancer.remainMove = movesLeft;
        PlayModeContext.sBomb = setup is Setup.BombAndBonus or Setup.BombAndBonusOnHard or Setup.StrongMix;
        var levelType = setup == Setup.BombAndBonusOnHard ? LevelHard.Hard : LevelHard.Normal;
        var box = setup is Setup.FullBoxOnNormal or Setup.StrongMix ? 3 : 0;
        var running = setup switch
        {
            Setup.MovesBonus or Setup.BombAndBonus or Setup.BombAndBonusOnHard or Setup.StrongMix => Bonus(
                emergency: false
            ),
            Setup.Emergency => Bonus(emergency: true),
            _ => null,
        };

        var bonus = f.Balancer.GetBonusMove(
            levelType,
            mode,
            box,
            mode == PlayMode.Interrupt,
            running,
            forceWin: setup == Setup.ForcedWin
        );

        Assert.Equal(expected, bonus);
    }

    static BonusExp Bonus(bool emergency) => new(5, 2, 0, 0, "", ReasonID.R2, false, 1f, emergency);
}
