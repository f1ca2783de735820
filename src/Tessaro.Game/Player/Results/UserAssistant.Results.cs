using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>Books a won or lost level into the wallet, the profile and every live event the player takes part in.</summary>
public sealed partial class UserAssistant
{
    private static readonly WorldLocal<Holder<Result>> gameResult = new(() => new Holder<Result>());

    /// <summary>The last won level, kept for the home start sequence; none once that sequence has used it.</summary>
    public static Result? GameResult
    {
        get => gameResult.Value.value;
        private set => gameResult.Value.value = value;
    }

    public static void ResetGameResult() => GameResult = null;

    /// <summary>Books a won level. The coins stay with the level-complete popup, which keeps them pending.</summary>
    public static void OnWinLevel(Result result)
    {
        DoubleCoinsWhenBoosted(result);
        AddWhenJoined(LiveEvent.PiggyBank, result.coinNumber * 2);
        BookProgress(result);
        AddWhenJoined(LiveEvent.SeasonPass, result.keyCollected);
        BookBatteries(result);
        AddWhenJoined(LiveEvent.EnergyWar, result.energyCollected);
        AddWhenStarted(LiveEvent.ArchitectureCup, result.cupCollected);
        RefreshBoatRace();
        AddToTeamEvent(LiveEvent.TeamArena, result.badgeCollected);
        AddToTeamEvent(LiveEvent.TeamQuest, result.wheelCollected);
        AddWhenJoined(LiveEvent.DroneRise, result.droneCollected);
        GameResult = result;
    }

    /// <summary>
    /// A lost level, once its life is taken, may open the daily login early; it costs the drone one propeller and ends
    /// the lucky wheel's win streak (the lose routine may have ended the streak already, and a wheel no longer joined
    /// takes no second loss).
    /// </summary>
    public static void OnLoseLevel()
    {
        DailyLoginStatus.Instance.CheckOutOfLives();
        var drone = LiveEvents.Of(LiveEvent.DroneRise);
        if (drone.IsJoined)
            drone.OnLose();
        EndSpinStreak();
    }

    private static void EndSpinStreak()
    {
        var spin = LiveEvents.Of(LiveEvent.LuckySpin);
        if (spin.IsJoined)
            spin.OnLose();
    }

    private static void DoubleCoinsWhenBoosted(Result result)
    {
        if (BoosterStatus.Instance.X2Reward.isInfinite)
            result.coinNumber *= 2;
    }

    /// <summary>While the league runs, its cups replace stars and the level climb.</summary>
    private static void BookProgress(Result result)
    {
        var player = PlayerStatus.Instance;
        var league = LiveEvents.Of(LiveEvent.TopLeague);
        if (league.IsJoined)
        {
            league.Add(result.leagueCupCollected);
            player.cup += result.leagueCupCollected;
            PlayerStatus.Save();
            return;
        }
        player.Star += result.starCollected;
        player.Level += 1;
        PRManager.Instance.PRModifyAdd(PRItemId.StarEarnWinGame, result.starCollected);
    }

    /// <summary>A hunt at its end stage takes no more batteries, so none are shown either.</summary>
    private static void BookBatteries(Result result)
    {
        var hunt = LiveEvents.Of(LiveEvent.BookHunt);
        if (!hunt.IsJoined)
            return;
        if (hunt.AtTop)
            result.bookCollected = 0;
        else
            hunt.Add(result.bookCollected);
    }

    private static void RefreshBoatRace()
    {
        var race = LiveEvents.Of(LiveEvent.BoatRace);
        if (race.IsJoined)
            race.Refresh();
    }

    private static void AddToTeamEvent(LiveEvent team, int amount)
    {
        var view = LiveEvents.Of(team);
        if (view.IsStarting || view.IsJoined)
            view.Add(amount);
    }

    private static void AddWhenJoined(LiveEvent liveEvent, int amount)
    {
        var view = LiveEvents.Of(liveEvent);
        if (view.IsJoined)
            view.Add(amount);
    }

    private static void AddWhenStarted(LiveEvent liveEvent, int amount)
    {
        var view = LiveEvents.Of(liveEvent);
        if (view.IsStarted)
            view.Add(amount);
    }

    private sealed class Holder<T>
        where T : class
    {
        public T? value;
    }
}
