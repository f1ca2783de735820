/*
 * Turns each gain, spend or purchase into a PRModifyAdd on one PRItemId counter, chosen by the
 * name of its source or product. Spends look the name up in a table, while the earn families add
 * the group from PRSource.Classify to their Free counter. Since counters are reached by adding to
 * enum values, the order of PRItemId is part of this logic: a member inserted or moved inside such
 * a run sends amounts to the wrong counter.
 */
namespace Tessaro.Player;

public sealed partial class PRManager
{
    /// <summary>
    /// Names must match exactly, case included. A source without a row is booked as GoldSpendOther,
    /// so a new spend needs one to be counted apart; several sources may share a counter, as the
    /// three for GoldSpendBuyMove do.
    /// </summary>
    private static readonly Dictionary<string, PRItemId> spendCounters = new(StringComparer.Ordinal)
    {
        ["LuckyMove"] = PRItemId.GoldSpendBuyMove,
        ["ContinuePopup"] = PRItemId.GoldSpendBuyMove,
        ["WarningPopup"] = PRItemId.GoldSpendBuyMove,
        ["BuyRocket"] = PRItemId.GoldSpendStartRocket,
        ["BuyBomb"] = PRItemId.GoldSpendStartBomb,
        ["BuyDisco"] = PRItemId.GoldSpendStartDisco,
        ["BuyBoxing"] = PRItemId.GoldSpendBoxingBt,
        ["BuyDrill"] = PRItemId.GoldSpendDrillBt,
        ["BuyHammer"] = PRItemId.GoldSpendHammerBt,
        ["BuyHand"] = PRItemId.GoldSpendHandBt,
        ["MoreLivePopup"] = PRItemId.GoldSpendBuyLive,
    };

    public void PRModifyEarnGold(string sourceID, int num)
    {
        // A win has a counter of its own and must return here, or the same gold would be booked a
        // second time under a classified group.
        if (sourceID == "WinLevel")
        {
            PRModifyAdd(PRItemId.GoldEarnWinLevel, num);
            return;
        }
        // Group 0 gives GoldEarnFree itself, group 2 the counter two after it. Earn does the same
        // sum but does not pass forCoins, so gold cannot go through it.
        PRModifyAdd(PRItemId.GoldEarnFree + (int)PRSource.Classify(sourceID, forCoins: true), num);
    }

    public void PRModifySpendGold(string sourceID, int num) =>
        PRModifyAdd(spendCounters.GetValueOrDefault(sourceID, PRItemId.GoldSpendOther), num);

    /// <summary>
    /// Any name but Refill and Friend, unknown ones included, counts as cooldown.
    /// </summary>
    public void PRModifyEarnLiveNM(string sourceID, int num) =>
        PRModifyAdd(
            sourceID switch
            {
                "Refill" => PRItemId.LiveEarnNMRefill,
                "Friend" => PRItemId.LiveEarnNMFriend,
                _ => PRItemId.LiveEarnNMCooldown,
            },
            num
        );

    public void PRModifyEarnLiveUL(string sourceID, int num) => Earn(PRItemId.LiveEarnULFree, sourceID, num);

    public void PRModifyEarnRocketNM(string sourceID, int num) => Earn(PRItemId.RocketEarnNMFree, sourceID, num);

    public void PRModifyEarnRocketUL(string sourceID, int num) => Earn(PRItemId.RocketEarnULFree, sourceID, num);

    public void PRModifyEarnBombNM(string sourceID, int num) => Earn(PRItemId.BombEarnNMFree, sourceID, num);

    public void PRModifyEarnBombUL(string sourceID, int num) => Earn(PRItemId.BombEarnULFree, sourceID, num);

    public void PRModifyEarnDiscoNM(string sourceID, int num) => Earn(PRItemId.DiscoEarnNMFree, sourceID, num);

    public void PRModifyEarnDiscoUL(string sourceID, int num) => Earn(PRItemId.DiscoEarnULFree, sourceID, num);

    public void PRModifyEarnBoxingBtNM(string sourceID, int num) => Earn(PRItemId.BoxingBtEarnNMFree, sourceID, num);

    public void PRModifyEarnDrillBtNM(string sourceID, int num) => Earn(PRItemId.DrillBtEarnNMFree, sourceID, num);

    public void PRModifyEarnHammerBtNM(string sourceID, int num) => Earn(PRItemId.HammerBtEarnNMFree, sourceID, num);

    public void PRModifyEarnHandBtNM(string sourceID, int num) => Earn(PRItemId.HandBtEarnNMFree, sourceID, num);

    /// <summary>Each earn family lists its five groups in order, from its Free counter on.</summary>
    private void Earn(PRItemId freeCounter, string sourceID, int num) =>
        PRModifyAdd(freeCounter + (int)PRSource.Classify(sourceID), num);

    /// <summary>Books a purchase's outcome under its product, or under the product family by the product's name.</summary>
    public void PRModifyPurchase(ItemID itemId, bool result)
    {
        if (itemId is >= ItemID.starter_bundle and <= ItemID.piggy_bank)
        {
            // The distance from starter_bundle picks the counter: a product two places after it
            // books starter_bundle_1Success + 2, or starter_bundle_1Fail + 2 when the purchase
            // failed. The products and both counter runs must therefore keep the same order.
            var first = result ? PRItemId.starter_bundle_1Success : PRItemId.starter_bundle_1Fail;
            PRModifyAdd(first + (itemId - ItemID.starter_bundle), 1);
            return;
        }
        // Outside the range the enum member's name decides, so renaming a member can move its
        // purchases to the ShopBuyOther counters.
        var name = itemId.ToString();
        var (success, fail) = name switch
        {
            _ when name.StartsWith("endless_treasure", StringComparison.Ordinal) => (
                PRItemId.endless_treasureSuccess,
                PRItemId.endless_treasureFail
            ),
            _ when name.StartsWith("travel_deal", StringComparison.Ordinal) => (
                PRItemId.travel_dealSuccess,
                PRItemId.travel_dealFail
            ),
            _ when name.StartsWith("refill_life_sale", StringComparison.Ordinal) => (
                PRItemId.refill_life_saleSuccess,
                PRItemId.refill_life_saleFail
            ),
            _ => (PRItemId.ShopBuyOtherSuccess, PRItemId.ShopBuyOtherFail),
        };
        PRModifyAdd(result ? success : fail, 1);
    }
}
