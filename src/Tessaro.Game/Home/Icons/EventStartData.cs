namespace Tessaro.Home;

/// <summary>A weekly start slot of an event; kept with the icon layout as data, read by no rule.</summary>
public sealed class EventStartData
{
    public DayOfWeek startDay;
    public int startHour;
    public int duration;
}
