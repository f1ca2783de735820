/*
 * Plays every listed piece level to a win, two rounds in a row in the same game, and fails on a
 * loss, a stall or a new error report. PieceLevelPlayer picks the moves and throws by itself when
 * the board does not come to rest or has no move left.
 */
namespace Tessaro.Game.Tests.Pieces.Levels;

/// <summary>Each piece's small level is won twice in one game; the second time its pieces come from the pools.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class PieceLevelTests
{
    /// <summary>
    /// Each name is a level file under assets/levels/pieces, so a new piece level is covered only
    /// once it is added here.
    /// </summary>
    public static TheoryData<string> Levels =>
        new(
            "wood_box",
            "ingredient",
            "jelly",
            "teleport",
            "wall",
            "chain",
            "net",
            "cover",
            "roll_curtain",
            "spider_thread",
            "rope",
            "oyster",
            "moss",
            "color_wood_box",
            "mole",
            "compass",
            "frog",
            "bird",
            "color_trans_chip",
            "jewelry_box",
            "spring",
            "water",
            "color_water",
            "stone_chip",
            "penguin_egg",
            "rock_crystal",
            "soil",
            "bow_tie",
            "cup_shelf",
            "magnet",
            "cauldron",
            "magic_hat",
            "ice_crusher",
            "curtain",
            "candy_cane",
            "big_statue",
            "big_safe",
            "duck_shooting",
            "big_potion_bottle",
            "bowling_box",
            "dynamite_box",
            "light_bulb",
            "mole_box",
            "cookies_jar",
            "launcher_ufo",
            "mailbox",
            "scallop",
            "pouch",
            "firework",
            "slot_machine",
            "drill",
            "boxing_box",
            "honey_jar",
            "ice_spawn_water",
            "bird_house",
            "flower_pot",
            "gummy_maker",
            "ice_maker",
            "bush",
            "color_glass_bottle",
            "seed_box",
            "water_bucket",
            "jigsaw",
            "jam_jar",
            "vacuum"
        );

    [Theory]
    [MemberData(nameof(Levels))]
    public void ThePieceLevelIsWonTwiceWithoutAStallOrAnErrorReport(string level)
    {
        using var player = PieceLevelPlayer.Entered();
        var reports = ErrorReport.Count;

        // The player's random draws run on from round to round, so the second round need not
        // repeat the moves of the first.
        for (var round = 1; round <= 2; round++)
        {
            var (mode, moves) = player.Play(level);
            // Bonus counts as won too, since play can stop in either mode.
            Assert.True(
                mode == PlayingMode.YouWin || mode == PlayingMode.Bonus,
                $"{level}, round {round}: ended in {mode} after {moves} moves"
            );
            // Closes the session and lets the remaining frames run, so the next round does not
            // start over a level still ending.
            player.Finish();
        }

        Assert.Equal(reports, ErrorReport.Count);
    }
}
