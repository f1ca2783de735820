namespace Tessaro.Player;

/// <summary>The hours at which the game was opened on one day of the year.</summary>
public sealed class ReturnGameTime
{
    public int day;
    public List<int> hours = [];
    public List<int> counts = [];

    public ReturnGameTime() { }

    public ReturnGameTime(int day, int hour, int count)
    {
        this.day = day;
        hours.Add(hour);
        counts.Add(count);
    }

    public void AddHour(int hour, int count)
    {
        var index = hours.IndexOf(hour);
        if (index >= 0)
        {
            counts[index] += count;
            return;
        }
        hours.Add(hour);
        counts.Add(count);
    }
}
