namespace Tessaro.Engine.Platform;

/// <summary>The kinds of advertisement unit.</summary>
public enum AdUnitKind
{
    Rewarded,
    Interstitial,
    Banner,
}

/// <summary>What an advertisement unit reports.</summary>
public enum AdNoticeKind
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Hidden,
    RewardReceived,
    RevenuePaid,
}

/// <summary>The revenue report of one shown advertisement.</summary>
public sealed record AdRevenue(string NetworkName, string AdFormat, double Revenue, string Placement, string Waterfall);

/// <summary>One notification of an advertisement unit.</summary>
public sealed record AdNotice(AdUnitKind Unit, AdNoticeKind Kind, string UnitId, AdRevenue? Revenue = null);

/// <summary>
/// Advertisement mediation: initialisation, then per unit a ready test, a load and a show with a placement label.
/// Notifications arrive on the main thread.
/// </summary>
public interface IAdMediationService
{
    event Action? Initialized;

    event Action<AdNotice>? Notice;

    void Initialize(string sdkKey, string userId, bool consent, bool doNotSell);

    bool IsReady(AdUnitKind unit, string unitId);

    void Load(AdUnitKind unit, string unitId);

    void Show(AdUnitKind unit, string unitId, string placement);

    void SetBannerVisible(string unitId, bool visible);
}
