/*
 * Plays an ad unit's life through the local dispatcher: a load marks the unit id ready, a show
 * uses that mark up and puts up one card, and the card's end becomes notices to listeners. Load
 * and display answers are queued, not raised inside the call. A player's press and the timer both
 * go through AdScreen.End, which lets just the first reach Finish.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;

namespace Tessaro.Local.Ads;

/// <summary>
/// Advertisement mediation that shows a short themed card on real time instead of an advertisement. Loads answer on
/// a later frame; the card ends with finish, close or fail.
/// </summary>
public sealed class LocalAds(World world) : IAdMediationService
{
    private const double RevenuePerView = 0.0123;
    private readonly HashSet<string> ready = new(StringComparer.Ordinal);

    public event Action? Initialized;

    public event Action<AdNotice>? Notice;

    /// <summary>Draws the card; with none the card simply runs its time.</summary>
    public IAdScreenView? View { get; set; }

    /// <summary>How the next cards end when the player does nothing.</summary>
    public AdOutcome DefaultOutcome { get; set; } = AdOutcome.Finish;

    public double ScreenSeconds { get; set; } = 3;

    /// <summary>Every load fails.</summary>
    public bool FailLoads { get; set; }

    /// <summary>Loads never answer, as on a dead network.</summary>
    public bool LoadsNeverAnswer { get; set; }

    public AdScreen? Showing { get; private set; }

    public bool BannerVisible { get; private set; }

    public int Loads { get; private set; }

    private LocalDispatcher Dispatcher => LocalDispatcher.For(world);

    public void Initialize(string sdkKey, string userId, bool consent, bool doNotSell) =>
        Dispatcher.Later(() => Initialized?.Invoke());

    public bool IsReady(AdUnitKind unit, string unitId) => ready.Contains(unitId);

    public void Load(AdUnitKind unit, string unitId)
    {
        Loads++;
        // Read at the call, whereas FailLoads is read when the answer is due, so changing
        // FailLoads still affects loads under way.
        if (LoadsNeverAnswer)
            return;
        Dispatcher.Later(() =>
        {
            if (FailLoads)
            {
                Raise(unit, AdNoticeKind.LoadFailed, unitId);
                return;
            }
            ready.Add(unitId);
            Raise(unit, AdNoticeKind.Loaded, unitId);
        });
    }

    public void Show(AdUnitKind unit, string unitId, string placement)
    {
        // Remove runs first, so a show refused because of another card still uses up the load.
        if (!ready.Remove(unitId) || Showing is not null)
        {
            Dispatcher.Later(() => Raise(unit, AdNoticeKind.DisplayFailed, unitId));
            return;
        }
        var screen = new AdScreen(unit, unitId, placement, ScreenSeconds, Finish);
        // Set now, before the card opens, so a second show in the same frame is already refused.
        Showing = screen;
        Dispatcher.Later(() =>
        {
            View?.Open(screen);
            Raise(unit, AdNoticeKind.Displayed, unitId);
        });
        // DefaultOutcome is read when the time is up; if the card has already ended, this End does
        // nothing.
        Dispatcher.After(ScreenSeconds, () => screen.End(DefaultOutcome));
    }

    public void SetBannerVisible(string unitId, bool visible) => BannerVisible = visible;

    private void Finish(AdScreen screen, AdOutcome outcome)
    {
        // Cleared before the notices, so a listener can show another ready unit from its handler.
        Showing = null;
        View?.Close(screen);
        if (outcome == AdOutcome.Fail)
        {
            Raise(screen.Unit, AdNoticeKind.DisplayFailed, screen.UnitId);
            return;
        }
        if (outcome == AdOutcome.Finish)
        {
            if (screen.Unit == AdUnitKind.Rewarded)
                Raise(screen.Unit, AdNoticeKind.RewardReceived, screen.UnitId);
            var revenue = new AdRevenue("Local", screen.Unit.ToString(), RevenuePerView, screen.Placement, "local");
            Notice?.Invoke(new AdNotice(screen.Unit, AdNoticeKind.RevenuePaid, screen.UnitId, revenue));
        }
        // A finished rewarded unit raises RewardReceived, RevenuePaid, then Hidden; Close raises
        // Hidden alone, and Fail raises DisplayFailed without it.
        Raise(screen.Unit, AdNoticeKind.Hidden, screen.UnitId);
    }

    private void Raise(AdUnitKind unit, AdNoticeKind kind, string unitId) =>
        Notice?.Invoke(new AdNotice(unit, kind, unitId));
}
