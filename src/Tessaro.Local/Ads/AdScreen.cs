using Tessaro.Engine.Platform;

namespace Tessaro.Local.Ads;

/// <summary>How a stand-in advertisement ends.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end: a rewarded unit grants its reward.</summary>
    Finish,

    /// <summary>Closed before the end: no reward.</summary>
    Close,

    /// <summary>The unit fails to display.</summary>
    Fail,
}

/// <summary>One stand-in advertisement on screen: a short themed card that runs on real time.</summary>
public sealed class AdScreen(
    AdUnitKind unit,
    string unitId,
    string placement,
    double seconds,
    Action<AdScreen, AdOutcome> end
)
{
    public AdUnitKind Unit { get; } = unit;

    public string UnitId { get; } = unitId;

    public string Placement { get; } = placement;

    /// <summary>How long the card runs unless the player ends it first.</summary>
    public double Seconds { get; } = seconds;

    /// <summary>The card's title: it says plainly that no real advertisement is shown.</summary>
    public string Title => Unit == AdUnitKind.Rewarded ? "Garage break: reward on the way" : "Garage break";

    public bool Ended { get; private set; }

    /// <summary>Ends the card with an outcome; later calls do nothing.</summary>
    public void End(AdOutcome outcome)
    {
        if (Ended)
            return;
        Ended = true;
        end(this, outcome);
    }
}

/// <summary>Draws the stand-in advertisement card; the player's presses end it.</summary>
public interface IAdScreenView
{
    void Open(AdScreen screen);

    void Close(AdScreen screen);
}
