using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

public sealed partial class PrizeSpawner
{
    const string SpawnPrizesBlock = "SpawnPrizes";
    const string ChestShowBlock = "ChestShow";
    const float TitleFrom = 0.6f;
    const float HintFrom = 0.3f;

    public void SpawnPrize(PrizeData prizeData, Action? onAnimationFinished) =>
        SpawnPrizes([prizeData], onAnimationFinished);

    /// <summary>Prizes without a chest, shown one by one and claimed by a tap.</summary>
    public void SpawnPrizes(PrizeData[] prizeData, Action? onAnimationFinished)
    {
        adsButton?.Owner.SetActive(true);
        OnSpawnFinished = onAnimationFinished;
        claimReady = false;
        if (prizeData.Length == 0)
        {
            OnFinishSpawn();
            return;
        }
        var count = Math.Clamp(prizeData.Length, 1, Math.Max(1, spawnLayout?.ChildCount ?? 1));
        spawnedObjects = [];
        if (spawnLayout is not null && titleTxt is not null && helpTxt is not null)
            SetPositionBetween(spawnLayout, titleTxt.Owner, helpTxt.Owner);
        var places = PlacesFor(count);
        HoldCoinCounter(prizeData, places.Count);
        ActiveTransparent(true, BackdropIn);
        if (titleTxt is not null)
            Appear(titleTxt.Owner, TitleFrom, 1f, null);
        StartRoutine(ShowPrizes(prizeData, places, withSound: true, OfferClaim));
    }

    /// <summary>Prizes without title, hint or chest; the claim flight starts by itself once they are in place.</summary>
    public void SpawnPrizeOneTime(PrizeData[] prizeData, Action? onAnimationFinished)
    {
        titleTxt?.Owner.SetActive(false);
        helpTxt?.Owner.SetActive(false);
        OnSpawnFinished = onAnimationFinished;
        claimReady = false;
        if (prizeData.Length == 0)
        {
            ErrorReport.Raise(NoPrizeLog);
            return;
        }
        spawnedObjects = [];
        var places = PlacesFor(prizeData.Length);
        HoldCoinCounter(prizeData, places.Count);
        ActiveTransparent(true, BackdropIn);
        StartRoutine(ShowPrizes(prizeData, places, withSound: false, ClaimAtOnce));
    }

    void OfferClaim()
    {
        SetHint(TapToClaim);
        if (helpTxt is null)
        {
            claimReady = true;
            return;
        }
        Appear(helpTxt.Owner, HintFrom, 1f, () => claimReady = true);
    }

    void ClaimAtOnce()
    {
        claimReady = true;
        OnContinueClick();
    }

    IEnumerator<object?> ShowPrizes(PrizeData[] prizes, List<SceneObject> places, bool withSound, Action done)
    {
        if (withSound)
            Block(SpawnPrizesBlock);
        var shown = Math.Min(prizes.Length, places.Count);
        var appeared = 0;
        for (var i = 0; i < shown; i++)
        {
            if (MakePrize(places[i], prizes[i]) is not { } prize)
                continue;
            if (withSound)
                AudioAssistant.PlaySound(LandSound);
            var obj = prize.Owner;
            Appear(
                obj,
                startScale,
                endScale,
                () =>
                {
                    StartFloating(obj);
                    appeared++;
                }
            );
            yield return Wait.ForSeconds(Pause(offsetAppear));
        }
        if (withSound)
            Release(SpawnPrizesBlock);
        else
            yield return Wait.Until(() => appeared >= spawnedObjects.Count);
        done();
    }

    // The home's coin counter waits for the shown coins to land. Most callers have paid them already; some keep
    // them pending and pay as the presentation ends; some pay them in the same call, just after starting it. The
    // counter is therefore held at the end of the frame, when what is paid at once is in the wallet, so that it never
    // starts below what the player had. Nothing is drawn and no coin flies before then.
    void HoldCoinCounter(PrizeData[] prizes, int shown)
    {
        coinHold = null;
        var coins = CoinsOf(prizes.Take(shown));
        if (coins <= 0 || HomeRewardTargets.Current?.coins is not { } counter)
            return;
        var hold = coinHold = new CoinHold(counter);
        StartRoutine(HoldOnceThisFrameHasPaid(hold, counter, coins));
    }

    IEnumerator<object?> HoldOnceThisFrameHasPaid(CoinHold hold, ICoinCounter counter, int coins)
    {
        yield return Wait.EndOfFrame;
        if (coinHold != hold)
            yield break;
        var pending = UserAssistant.Instance is { } player
            ? CoinsOf(player.penddingRewards.Values.SelectMany(static p => p))
            : 0;
        pending = Math.Clamp(pending, 0, coins);
        counter.Hold(hold, coins - pending, pending);
    }

    static int CoinsOf(IEnumerable<PrizeData> prizes) =>
        prizes.Where(static p => p.itemID == PrizeID.Coin).Sum(static p => p.number);

    void SetHint(string text)
    {
        if (helpTxt is not null)
            helpTxt.Text = text;
    }

    /// <summary>Shows or hides the dark backdrop, then presents the prizes in a chest chosen by their number.</summary>
    public void SpawnChestPrize(PrizeData[] prizeDatas, bool showTransparent)
    {
        if (transparentImage is not null)
            transparentImage.Enabled = showTransparent;
        SpawnChestPrize(prizeDatas, ChestType.None);
    }

    /// <summary>Prizes in a chest: the first tap opens it, the second claims.</summary>
    public void SpawnChestPrize(PrizeData[] prizeDatas, ChestType chestType)
    {
        EnableBlockRaycast(true);
        claimReady = false;
        if (prizeDatas.Length == 0)
        {
            OnFinishSpawn();
            return;
        }
        chestState = ChestState.Spawned;
        ActiveTransparent(true, BackdropIn);
        var chest = GetChest(ChestIndex(chestType, prizeDatas.Length));
        if (chest is not null)
        {
            chest.SetActive(true);
            chest.LocalScale = System.Numerics.Vector3.One;
            UiPlacement.GroupOf(chest, out _).Alpha = 1f;
            Block(ChestShowBlock);
            PlayChestAnimation(chest, ChestAnimation.APPEAR, ChestShown);
        }
        if (spawnLayout is not null && titleTxt is not null && chestSpawnPosition is not null)
            SetPositionBetween(spawnLayout, titleTxt.Owner, chestSpawnPosition);
        var places = PlacesFor(prizeDatas.Length);
        HoldCoinCounter(prizeDatas, places.Count);
        spawnedObjects = [];
        for (var i = 0; i < Math.Min(places.Count, prizeDatas.Length); i++)
            MakePrize(places[i], prizeDatas[i])?.Owner.SetActive(false);
    }

    void ChestShown()
    {
        Release(ChestShowBlock);
        SetHint(TapToClaim);
        if (helpTxt is not null)
            Appear(helpTxt.Owner, HintFrom, 1f, null);
    }

    static int ChestIndex(ChestType type, int prizes) =>
        type switch
        {
            ChestType.Brown => 0,
            ChestType.Silver => 1,
            ChestType.None => GetChestBasedOnPrizeNum(prizes),
            _ => 2,
        };
}
