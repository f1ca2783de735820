using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Testers;

namespace Tessaro.Game.Tests.Testers;

/// <summary>The testers' specials are dropped by a draw of their own, which leaves the game's streams where they stand.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class TesterDrawsTests
{
    // A bomb and a disco ball draw nothing as they are made, so only the pick of their cell could move the streams.
    private static readonly Dictionary<string, Action<TesterOptions>> drops = new()
    {
        ["bomb"] = static o => o.AddBomb(),
        ["disco"] = static o => o.AddDisco(),
    };

    public static TheoryData<string> Specials => [.. drops.Keys];

    [Theory]
    [MemberData(nameof(Specials))]
    public void DroppingASpecialLeavesTheGamesStreamsAsTheyWere(string option)
    {
        var untouched = NextDraws(drop: null);

        var dropped = NextDraws(drop: option);

        Assert.Equal(untouched.draws, dropped.draws);
        Assert.Equal(untouched.specials + 1, dropped.specials);
    }

    /// <summary>The next draws of the shared stream and the engine's, after the option (if any) in a fresh game.</summary>
    private static (List<int> draws, int specials) NextDraws(string? drop)
    {
        using var player = PieceLevelPlayer.Entered("wood_box");
        if (drop is not null)
            drops[drop](TesterOptions.Current);
        var specials = Slot.allActive.Values.Count(static s => s.chip is { isBomb: true });
        return ([Utils.RandomInt(0, 1 << 30), EngineRandom.Range(0, 1 << 30)], specials);
    }
}
