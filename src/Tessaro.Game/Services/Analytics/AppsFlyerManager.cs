/*
 * Starts install attribution when the component is enabled and sends named events to it. Data
 * flows both ways: the service calls back with conversion data, of which a few fields become
 * analytics user properties, while the static methods build a small value table and pass it
 * through Log. The rewarded video flow calls two of them, on a loaded and on a displayed notice.
 */
using System.Globalization;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;

namespace Tessaro.Services.Analytics;

/// <summary>Connects the game to install attribution: conversion data into user properties, and four events.</summary>
public sealed class AppsFlyerManager : Component, IAttributionListener
{
    const decimal NetRevenueShare = 0.63m;
    /// <summary>
    /// Matched exactly, including case; other conversion keys are ignored.
    /// </summary>
    static readonly string[] CopiedFields = ["af_status", "media_source", "campaign_id"];

    public string devKey = "";
    public string appID = "";
    public string UWPAppID = "";
    public string macOSAppID = "";
    public bool isDebug;
    public bool getConversionData = true;

    static IAttributionService? Service => PlatformServices.Find<IAttributionService>();

    /// <summary>
    /// Passing null instead of this listener means no conversion data is delivered to this
    /// component.
    /// </summary>
    protected override void OnEnable() => Service?.Start(devKey, appID, isDebug, getConversionData ? this : null);

    public void OnConversionData(IReadOnlyDictionary<string, string> data)
    {
        foreach (var (key, value) in data)
            if (CopiedFields.Contains(key))
                QvAnalytic.SetUserProperties(key, value);
    }

    public void OnConversionDataFailed(string error) =>
        Foundation.QvLogger.Log("didReceiveConversionDataWithError " + error);

    /// <summary>The purchase with its net revenue: the localized price times 0.63, in full decimal form.</summary>
    public static void AppsFlyerPurchaseEvent(StoreProduct product) =>
        Log(
            "af_purchase",
            new()
            {
                ["af_revenue"] = NetRevenue(product.LocalizedPrice),
                ["af_content_id"] = product.Id,
                ["af_currency"] = product.CurrencyCode,
            }
        );

    /// <summary>
    /// Decimal arithmetic keeps the product exact and unrounded: 9.99 gives "6.2937" and 10.00
    /// gives "6.3000". The invariant culture keeps the point as separator on devices whose language
    /// uses a comma.
    /// </summary>
    public static string NetRevenue(decimal localizedPrice) =>
        (localizedPrice * NetRevenueShare).ToString(CultureInfo.InvariantCulture);

    public static void af_rewarded_ad_logic(Ads.AdLocation placement) =>
        Log("af_rewarded_ad_logic", new() { ["location"] = placement.ToString() });

    public static void af_rewarded_api_called(string adUnitId) =>
        Log("af_rewarded_api_called", new() { ["id"] = adUnitId });

    public static void af_rewarded_ad_displayed(Ads.AdLocation placement) =>
        Log("af_rewarded_ad_displayed", new() { ["location"] = placement.ToString() });

    /// <summary>
    /// Without an attribution service the event is dropped silently, so callers need no check of
    /// their own.
    /// </summary>
    static void Log(string name, Dictionary<string, string> values) => Service?.LogEvent(name, values);
}
