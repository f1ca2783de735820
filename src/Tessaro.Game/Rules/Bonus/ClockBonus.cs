namespace Tessaro.Rules;

/// <summary>
/// The end bonus of a level against the clock: its moves are no limit (a timed level sets a number no player
/// reaches), so the bombs come from the seconds left instead, never more than the moves left.
/// </summary>
public static class ClockBonus
{
    /// <summary>Each full span of this many seconds left earns one bonus bomb.</summary>
    public const int SecondsPerBomb = 5;

    /// <summary>The moves that the bonus turns into bombs, for the moves and seconds left.</summary>
    public static int BonusMoves(int movesLeft, int secondsLeft) =>
        Math.Clamp(secondsLeft / SecondsPerBomb, 0, Math.Max(movesLeft, 0));

    /// <summary>On a level with a timer goal, cuts the moves left down to the bombs its time left earns.</summary>
    public static void Apply(SessionInfo session)
    {
        if (session.goals.OfType<TimerGoal>().FirstOrDefault() is not { } timer)
            return;
        session.design.movesCount = BonusMoves(session.design.movesCount, timer.time);
    }
}
