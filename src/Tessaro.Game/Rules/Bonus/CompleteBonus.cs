namespace Tessaro.Rules;

/// <summary>An end-of-level bonus: turns the moves left after the goals are met into board clearing and coins.</summary>
public abstract class CompleteBonus : ILiveContent
{
    /// <summary>One run of the bonus; the level rule steps it until it ends or the player skips.</summary>
    public abstract IEnumerator<object?> Logic();

    /// <summary>Nothing more to do: the rule goes to the win without running it.</summary>
    public abstract bool IsComplete();

    protected static SessionInfo? session => SessionInfo.current;

    protected static int MovesLeft() => session?.GetMovesCount() ?? 0;

    protected static bool Skipped() => LevelRule.current?.skipBonus ?? false;

    /// <summary>Waits one frame at a time while a chip still falls.</summary>
    protected static IEnumerator<object?> WaitForLanding()
    {
        while (ISlotContent.fallingChips.Count > 0)
            yield return null;
    }

    /// <summary>Spends every move left, for a board that has nothing left to turn them into.</summary>
    protected static void SpendRemainingMoves()
    {
        var moves = MovesLeft();
        for (var i = 0; i < moves; i++)
            session!.BurnMove(false);
    }
}
