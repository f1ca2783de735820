using System.Globalization;

namespace Tessaro.Racing;

public sealed partial class LapCounter
{
    /// <summary>One car's rank key: its whole distance into the race, in thousandths.</summary>
    public sealed class progressionCompare(int car, int total) : IComparable<progressionCompare>
    {
        public int car = car;
        public int total = total;

        public int CompareTo(progressionCompare? other) => other is null ? 1 : total - other.total;
    }

    /// <summary>Ranks the cars by distance, shows the players' places, and settles ties between finished cars.</summary>
    public void positionOnRace()
    {
        RefreshPositionTimer = MathF.Min(RefreshPositionTimer + World.Clock.DeltaTime, RefreshPosTime_);
        var refresh = RefreshPositionTimer >= RefreshPosTime_;
        var ranked = RankKeys();
        for (var r = 1; r <= ranked.Count; r++)
            Place(ranked[r - 1].car, r, refresh);
        if (refresh)
            RefreshPositionTimer = 0f;
        SettleFinishedTies();
    }

    private List<progressionCompare> RankKeys()
    {
        var keys = new List<progressionCompare>(carLap.Count);
        for (var i = 0; i < carLap.Count; i++)
        {
            var total = (trackLengthReference * carLap[i] + carProgressDistance[i]) * 1000f;
            keys.Add(new progressionCompare(i, (int)MathF.Round(total, MidpointRounding.ToEven)));
        }
        keys.Sort();
        keys.Reverse();
        return keys;
    }

    /// <summary>
    /// Records a car's place; the players' displays show it every refresh, and the last places before the start.
    /// A place is recorded whether or not a display shows it, so that the computer's car 2 has one too.
    /// </summary>
    private void Place(int car, int rank, bool refresh)
    {
        var count = carLap.Count;
        if (car >= count || raceFinished[car])
            return;
        var display = car switch
        {
            0 => Txt_P1,
            1 => Txt_P2,
            _ => null,
        };
        if (car <= 1 && Timer == 0f)
        {
            if (display is not null)
                display.Text = $"{(car == 0 ? count : count - 1)}/{count}";
            return;
        }
        carPosition[car] = rank;
        if (display is not null && refresh)
            display.Text = $"{rank}/{count}";
    }

    /// <summary>
    /// Two finished cars on one place: with the place ahead free the faster moves up, else the slower moves back.
    /// </summary>
    private void SettleFinishedTies()
    {
        for (var a = 0; a < carPosition.Count; a++)
        {
            for (var b = 0; b < carPosition.Count; b++)
            {
                if (a == b || carPosition[a] != carPosition[b] || !raceFinished[a] || !raceFinished[b])
                    continue;
                var ahead = carPosition[a] - 1;
                var aheadTaken = ahead < 1 || carPosition.Contains(ahead);
                var faster = carTime[a] < carTime[b] ? a : b;
                var slower = faster == a ? b : a;
                if (aheadTaken)
                    carPosition[slower]++;
                else
                    carPosition[faster]--;
            }
        }
    }

    /// <summary>Advances the race clock and shows it as seconds:thousandths, with minutes once past the first.</summary>
    public void F_Timer()
    {
        Timer += World.Clock.DeltaTime;
        if (Txt_Timer is not null)
            Txt_Timer.Text = ClockText(Timer);
    }

    /// <summary>"Lap 2/3" in the chosen language.</summary>
    public static string LapText(int lap, int laps) =>
        Texts.Of("txt_lap", "Lap {0}/{1}", LevelXml.Int(lap), LevelXml.Int(laps));

    public static string ClockText(float timer)
    {
        var culture = CultureInfo.InvariantCulture;
        var minutes = (int)MathF.Floor(timer / 60f);
        var seconds = MathF.Floor(timer % 60f).ToString("00", culture);
        var thousandths = MathF.Floor(timer * 1000f % 1000f).ToString("000", culture);
        if (minutes == 0)
            return $"{seconds}:{thousandths}";
        var minuteText = minutes < 10 ? minutes.ToString("0", culture) : minutes.ToString("00", culture);
        return $"{minuteText}:{seconds}:{thousandths}";
    }
}
