using System.Globalization;
using System.Text.Json.Serialization;

namespace Tessaro.Events;

/// <summary>
/// A Vozuvi Red opponent: it never plays for real, but adds about <see cref="iq"/> points a minute on the device, in
/// steps at the end of each play, and catches up on plays that ended while the game was closed.
/// </summary>
[Serializable]
public sealed class EnergyWarBot
{
    public const float Unset = -1f;

    public float iq = Unset;
    public float fixIq;
    public int playSpeed;
    public int score;
    public string name = "";
    public string id = "";
    public string clanName = "";
    public int avatar;
    public int clanIcon;
    public int clanId;
    public int countDown;
    public string endTimeStr = "";

    [JsonIgnore]
    public bool isPlaying;

    /// <summary>The planned end of the current play; nothing when none is planned or the text does not read.</summary>
    [JsonIgnore]
    public DateTime? EndTime
    {
        get =>
            DateTime.TryParse(endTimeStr, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var end)
                ? end
                : null;
        set => endTimeStr = value?.ToString("O", CultureInfo.InvariantCulture) ?? "";
    }

    public void Init()
    {
        if (iq == Unset)
            iq = EngineRandom.Range(7f, 11f);
        playSpeed = EngineRandom.Range(100, 200);
    }

    /// <summary>Starts a play; a play that ended while the game was closed is paid first.</summary>
    public void StartPlaying()
    {
        isPlaying = true;
        var now = AsynDateTime.GoogleNow;
        if (PlayEnded(now, out var end))
        {
            score += CatchUp(end, now);
            playSpeed = NextSpeed();
            countDown = 0;
        }
        if (countDown < 1)
        {
            countDown = playSpeed;
            EndTime = AsynDateTime.GoogleNow.AddSeconds(countDown);
        }
        AsynDateTime.OnTick -= OnTimeTick;
        AsynDateTime.OnTick += OnTimeTick;
    }

    public void OnTimeTick(DateTime now)
    {
        if (!isPlaying)
            return;
        countDown--;
        if (countDown <= 0)
            OnDonePlaying();
    }

    public void OnDonePlaying()
    {
        score += Whole(iq * playSpeed / 60f);
        playSpeed = NextSpeed();
        AsynDateTime.OnTick -= OnTimeTick;
        EndTime = null;
        StartPlaying();
    }

    /// <summary>Stops at the round's end, settling a play that has already ended.</summary>
    public void StopPlaying() => StopPlaying(AsynDateTime.GoogleNow);

    /// <summary>
    /// Stops as of <paramref name="at"/>: a round that ended while the game was closed is settled at its own end, so the
    /// time away after it adds nothing.
    /// </summary>
    public void StopPlaying(DateTime at)
    {
        if (PlayEnded(at, out var end))
            score += CatchUp(end, at);
        isPlaying = false;
        AsynDateTime.OnTick -= OnTimeTick;
        countDown = 0;
        EndTime = null;
    }

    bool PlayEnded(DateTime at, out DateTime end)
    {
        end = EndTime ?? default;
        return EndTime is not null && at >= end;
    }

    // Only the minutes part of the time away counts, at half pace, beside the play that had ended.
    int CatchUp(DateTime end, DateTime at)
    {
        var minutes = (at - end).Minutes;
        return Whole(iq * (minutes * 0.5f + playSpeed / 60));
    }

    // Clamped to 0 .. 2^31 before it is made whole; the top end stays within an int.
    static int Whole(float points) => points >= int.MaxValue ? int.MaxValue : (int)Math.Max(0f, points);

    static int NextSpeed() => EngineRandom.Range(200, 401);
}
