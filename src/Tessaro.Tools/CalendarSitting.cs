using Tessaro.Player;

namespace Tessaro.Tools;

/// <summary>
/// How long the calendar's player plays in one opening of the game. Most days a win and a loss; the first day and
/// every third day after it a long sitting of wins before the loss, as a keen player has, so that what takes a run of
/// wins (a battle's seven, a bank worth breaking, a drone's stage, the race joined on the first morning) is reached.
/// A keen player who has joined a Vozuvi Red round, or waits for the next one to open within the hour, plays on until
/// that round's hour is over, so its end is met in play.
/// </summary>
public sealed class CalendarSitting(bool longDay)
{
    const int WinsOnAShortDay = 1;
    const int WinsOnALongDay = 8;
    const int LongDayEvery = 3;

    // A round's wait and its hour fit in two hours of levels; the sitting ends there whatever the round does.
    const int MostWins = 60;
    const double LongestRoundWaitSeconds = 3600;

    bool roundJoined;

    public static CalendarSitting On(int day) => new(day % LongDayEvery == 0);

    /// <summary>Whether the next level is played to be won; the first that is not is the sitting's last, a loss.</summary>
    public bool PlaysOn(int won)
    {
        if (won < (longDay ? WinsOnALongDay : WinsOnAShortDay))
            return true;
        return longDay && won < MostWins && RoundInPlay();
    }

    bool RoundInPlay()
    {
        var war = LiveEvents.Of(LiveEvent.EnergyWar);
        if (war.IsJoined)
            return roundJoined = true;
        if (roundJoined || war.Event is not { } round)
            return false;
        return war.IsStarting || round.IsWaitRejoin && round.RemainWaitRejoinSeconds <= LongestRoundWaitSeconds;
    }
}
