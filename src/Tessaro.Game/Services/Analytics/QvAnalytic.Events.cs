/*
 * Turns game happenings into named analytics events. Most methods build their own parameters and
 * pass them to Send, which appends the usual tail before FirebaseManager.LogEvent; the restoration
 * and tutorial events call LogEvent directly with no parameters and put their details in the event
 * name. Some methods first ask IsSwitchedOff, whose answer is kept per event name in the shared
 * state. Numbers are written in the invariant culture, so the reported text does not depend on the
 * device language.
 */
using System.Globalization;
using Tessaro.Foundation;
using P = Tessaro.Services.Analytics.EventParameter;

namespace Tessaro.Services.Analytics;

public sealed partial class QvAnalytic
{
    /// <summary>What the app did: paused, quit or resumed.</summary>
    public enum AppBehavior
    {
        Pause = 0,
        Quit = 1,
        Resume = 2,
    }

    /// <summary>
    /// The tail adds 15 parameters: the filler, two ids, eight state pieces and four event pieces.
    /// A button click with three of its own thus carries 18. The tail is built before LogEvent
    /// checks for initialisation, so its cost is paid even for a dropped event.
    /// </summary>
    static void Send(string name, List<QvParameter> own) => FirebaseManager.LogEvent(name, [.. UsualTail(own)]);

    public static void g_sceneLoaded(string sceneName, int seconds)
    {
        // The switch is looked up under the bare event name, so one switch covers all scenes; the
        // scene name is appended only to the name that is sent.
        if (IsSwitchedOff(EventName.g_sceneLoaded))
            return;
        Send(EventName.g_sceneLoaded + sceneName, [new(P.elapsedTime, seconds.ToString(CultureInfo.InvariantCulture))]);
    }

    public static void g_startDay() => Send(EventName.g_startDay, []);

    public static void i_buttonClick(string source, string button, List<QvParameter>? details = null, bool flag = false)
    {
        if (IsSwitchedOff(EventName.i_button))
            return;
        // Without a live scene loader the scene is reported as "None", so the click is still sent.
        var scene = Home.SceneLoader.Instance?.curScene.ToString() ?? nameof(Home.SceneName.None);
        Send(EventName.i_button, [new(P.sceneID, scene), new(P.sourceID, source), new(P.buttonID, button)]);
    }

    public static void i_buttonClick(string popupId, ButtonID button) => i_buttonClick(popupId, button.ToString());

    public static void e_inGameCashflow(string? sourceId, GameCurrency currency, int amount, BehaviourType type)
    {
        // The switch is asked first, so a call with a null or empty source still uses up one of
        // its two evaluations before it is turned away.
        if (IsSwitchedOff(EventName.e_inGameCashflow) || string.IsNullOrEmpty(sourceId))
            return;
        Send(
            EventName.e_inGameCashflow,
            [
                new(P.sourceID, sourceId),
                new(P.currencyID, currency.ToString()),
                new(P.valueID, amount.ToString(CultureInfo.InvariantCulture)),
                new(P.type, type.ToString()),
            ]
        );
    }

    public static void i_useAppBehavior(AppBehavior behavior)
    {
        if (IsSwitchedOff(EventName.i_useAppBehavior))
            return;
        // The member's name is sent, not its number, so renaming a member of AppBehavior changes
        // the reported data.
        Send(EventName.i_useAppBehavior, [new(P.state, behavior.ToString())]);
    }

    public static void offerAds(Ads.AdLocation placement)
    {
        if (IsSwitchedOff(EventName.offerAds))
            return;
        Send(EventName.offerAds, [new(P.sourceID, placement.ToString())]);
    }

    /// <summary>The ad revenue event; the unit id is not sent.</summary>
    public static void i_videoAds(string adUnitId, Engine.Platform.AdRevenue report)
    {
        // The revenue goes out twice: as this text under valueID, and as a typed real number under
        // value. For example, 0.0125 becomes ".0125" in the text form.
        var text = RevenueText(report.Revenue);
        QvLogger.LogError("Ads Rev : " + text);
        Send(
            EventName.ad_impression,
            [
                new(P.adSource, report.NetworkName),
                new(P.adFormat, report.AdFormat),
                new(P.valueID, text),
                new(P.placement, report.Placement),
                new(P.value, report.Revenue),
                new(P.currency, "USD"),
                new(P.waterfallInfo, report.Waterfall),
            ]
        );
    }

    /// <summary>At most eight decimals, no trailing zeros, no leading zero, a point whatever the language.</summary>
    public static string RevenueText(double revenue) => revenue.ToString("#.########", CultureInfo.InvariantCulture);

    public static void e_inAppPurchase(string productId, float priceUsd) =>
        Send(
            EventName.e_inAppPurchase,
            [new(P.sku, productId), new(P.price, priceUsd.ToString(CultureInfo.InvariantCulture))]
        );

    /// <summary>
    /// Stars and text share one parameter, joined by an underscore: 5 stars with "nice" gives
    /// "5_nice".
    /// </summary>
    public static void g_feedback(int stepIndex, int stars, string text) =>
        Send(EventName.g_feedback, [new(P.feedbackText, $"{stars}_{text}")]);

    /// <summary>A car decoration step confirmed with stars spent.</summary>
    public static void g_carDecore(int stepIndex, int stars)
    {
        // The index is that of the current car at the time of the call, so call this before the
        // player moves on to another car.
        var carIndex = Cars.CarDataManager.Instance.CurrentCarIndex;
        Send(
            EventName.g_carDecore,
            [
                new(P.carIndex, carIndex.ToString(CultureInfo.InvariantCulture)),
                new(P.carActionIndex, stepIndex.ToString(CultureInfo.InvariantCulture)),
                new(P.actionStars, stars.ToString(CultureInfo.InvariantCulture)),
                new(P.stars, PlayerStatus.Instance.Star.ToString(CultureInfo.InvariantCulture)),
            ]
        );
        // Refreshes the basic info after the event; the 15-second throttle may turn this call into
        // a no-op.
        SetBasicInfoProperties();
    }

    /// <summary>A restoration step reached its confirmed state; a car missing from the car table counts as -1.</summary>
    public static void DesignTaskComplete(int carItemId, int stepIndex)
    {
        // The event carries the car's position in carAssets, not its item id, so reordering that
        // table changes the reported names. A car at position 2 with step 4 ends the name in
        // "_2_4".
        var carIndex = Cars.CarConfigManager.Instance.carAssets.FindIndex(car => (int)car.itemID == carItemId);
        FirebaseManager.LogEvent($"{EventName.g_taskDone}_{carIndex}_{stepIndex}", []);
    }

    /// <summary>
    /// The id and step become part of the event name, so each pair is counted as an event of its
    /// own.
    /// </summary>
    public static void i_tutorialShow(string tutorialId, int step) =>
        FirebaseManager.LogEvent($"{EventName.i_tutorialShow}_{tutorialId}_{step}", []);

    public static void i_tutorialCompleted(string tutorialId, int step) =>
        FirebaseManager.LogEvent($"{EventName.i_tutorialCompleted}_{tutorialId}_{step}", []);
}
