/*
 * Carries shown prizes through their claim, from the tap to the reset of the spawner. A tap on a
 * waiting chest opens it and sends its items out to their places; a tap once claimReady is set
 * hides the texts and chests and flies each prize to its counter, or fades it when there is no
 * target. Each path ends in Arrive, which counts prizes and calls OnFinishSpawn after the last.
 * That method frees the counters, runs the base's finish and restores the defaults. The lives
 * flight and the doubling advertisement are separate entries.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Services.Ads;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

public sealed partial class PrizeSpawner
{
    const string ShowClickBlock = "ShowClick";
    const string PrizeMoveBlock = "PrizeMove";
    const float LifeFlightScaleFrom = 1f;

    /// <summary>The tap: opens a shown chest, or starts the claim flight once the prizes are in place.</summary>
    public void OnContinueClick()
    {
        if (chestState == ChestState.Spawned)
        {
            OpenChest();
            return;
        }
        // Taps made while prizes are still appearing or already flying are dropped here.
        if (!claimReady)
            return;
        Claim();
    }

    void OpenChest()
    {
        adsButton?.Owner.SetActive(true);
        chestState = ChestState.Opened;
        SafeInvokeUtil.SafeInvoke(MenuEvent.ChestPrizeOpen);
        if (GetCurrentActiveChest() is { } chest)
            PlayChestAnimation(chest, ChestAnimation.OPEN, null);
        AudioAssistant.PlaySound(LandSound);
        // Input stays blocked until ShowOpenedTexts has brought in the hint, or at once after the
        // delay if there is no hint label.
        Block(ShowClickBlock);
        Tween.Delay(Owner, spawnChestItemDelay, ShowOpenedTexts);
        StartRoutine(ReleaseChestItems());
    }

    void ShowOpenedTexts()
    {
        if (titleTxt is not null)
            Appear(titleTxt.Owner, TitleFrom, 1f, null);
        SetHint(TapToContinue);
        if (helpTxt is not null)
            Appear(helpTxt.Owner, HintFrom, 1f, () => Release(ShowClickBlock));
        else
            Release(ShowClickBlock);
    }

    IEnumerator<object?> ReleaseChestItems()
    {
        yield return Wait.ForRealSeconds(spawnChestItemDelay);
        foreach (var item in spawnedObjects.ToList())
        {
            // The item was laid out while hidden, so its place must be read before it is moved to
            // the chest; the move then brings it back there.
            var place = item.Position;
            item.SetActive(true);
            if (chestSpawnPosition is not null)
                UiPlacement.SetPosition(item, chestSpawnPosition.Position);
            ScaleFromTo(item, chestItemStartScale, chestItemEndScale, chestItemScaleTime, chestItemScaleType, null);
            UiPlacement
                .TweenPosition(item, place, chestItemMoveTime)
                .SetEase(chestItemMoveType)
                .OnComplete(() => StartFloating(item));
            yield return Wait.ForSeconds(Pause(chestItemOffset));
        }
        // Set one pause after the last item is sent out, not when that item reaches its place.
        claimReady = true;
    }

    void Claim()
    {
        adsButton?.Owner.SetActive(false);
        // Cleared before the flight starts, so a second tap cannot launch the same prizes again.
        claimReady = false;
        SafeInvokeUtil.SafeInvoke(MenuEvent.ChestPrizeClaim);
        ActiveTransparent(false, BackdropOut);
        if (titleTxt is not null && titleTxt.Owner.ActiveSelf)
            HideObject(titleTxt.Owner, null);
        if (helpTxt is not null && helpTxt.Owner.ActiveSelf)
            HideObject(helpTxt.Owner, null);
        HideAllChest();
        StartRoutine(FlyPrizes());
    }

    IEnumerator<object?> FlyPrizes()
    {
        Block(PrizeMoveBlock);
        arrived = 0;
        var prizes = spawnedObjects.ToList();
        // An empty list has no landing to wait for; Arrive raises the count to 1, which is not
        // below 0, and so finishes.
        if (prizes.Count == 0)
            Arrive(0);
        // Goes from last to first: three prizes leave in the order 2, 1, 0, a pause apart.
        for (var i = prizes.Count - 1; i >= 0; i--)
        {
            var item = prizes[i];
            // Ends the floating and any unfinished move, which would otherwise pull against the
            // flight.
            item.KillTweens();
            var data = item.GetComponent<SpawnPrize>()?.prizeData ?? new PrizeData();
            if (data.itemID == PrizeID.Coin)
                FlyCoins(item, data, prizes.Count);
            else
                FlyItem(item, data, prizes.Count);
            yield return Wait.ForSeconds(Pause(offsetMove));
        }
    }

    void FlyCoins(SceneObject item, PrizeData data, int total)
    {
        var home = HomeRewardTargets.Current;
        if (!HomeRewardTargets.HomeShowing || home?.coins is null)
        {
            FadeAway(item, total);
            return;
        }
        // Read before the item is hidden and destroyed, because the coins start from this spot.
        var position = item.Position;
        HideObject(item, item.Destroy);
        if (SpawnerManager.Instance?.GetSpawnerInstance<CoinSpawner>() is not { } coins)
        {
            // The whole coin flight counts as one arrival, and so does its absence; without this
            // call the total would not be reached.
            Arrive(total);
            return;
        }
        coins.SetPosition(position);
        coins.SpawnCoin(data.number, home.coins, null, true, () => Arrive(total));
    }

    void FlyItem(SceneObject item, PrizeData data, int total)
    {
        var lives = ContainsLivePrize(data.itemID);
        var target = TargetFor(lives);
        if (target is null)
        {
            FadeAway(item, total);
            return;
        }
        item.TweenScale(endMoveScale, moveTime);
        var flight = lives
            ? FlyTo(item, target, false, moveTime, Ease.InQuart, null)
            : UiPlacement.TweenPosition(item, target.Position, moveTime).SetEase(Ease.InQuart);
        // Attached to the returned tween for both kinds of flight, which is why FlyTo gets no
        // callback of its own.
        flight.OnComplete(() => Land(item, target, lives, total));
    }

    static SceneObject? TargetFor(bool lives)
    {
        if (!HomeRewardTargets.HomeShowing || HomeRewardTargets.Current is not { } home)
            return null;
        return lives ? home.lives?.LifeTarget : home.boosterTarget;
    }

    void Land(SceneObject item, SceneObject target, bool lives, int total)
    {
        AudioAssistant.PlaySound(LandSound);
        if (target.Parent is { } parent)
        {
            PlayAppearParticle(parent, target.Position, LandBurstScale);
            EffectManager.Instance?.PlayClickEffect(parent);
        }
        // Removed before Arrive, which may end the presentation and run its callbacks.
        item.Destroy();
        if (lives)
            ResumeLives();
        Arrive(total);
    }

    void ResumeLives()
    {
        // The counter given for this presentation comes before the home's one.
        var counter = lifeInfo ?? HomeRewardTargets.Current?.lives;
        if (counter is not null)
            counter.StopUpdate = false;
    }

    // Counters frozen for the presentation follow the wallet again however the prizes left: a prize that faded out
    // (no home showing) never lands to release them.
    void UnfreezeCounters(bool coinsHeld)
    {
        ResumeLives();
        // A coin counter under a hold is left alone here; OnFinishSpawn releases that hold after
        // the callbacks.
        if (!coinsHeld)
            HomeRewardTargets.Current?.coins?.OnAnimationFinished();
    }

    void FadeAway(SceneObject item, int total)
    {
        if (EffectManager.Instance is { } effects)
            effects.PlayFadeOutEffect(item, FadeOutSeconds, Ease.InBack, () => Arrive(total));
        else
            Arrive(total);
    }

    void Arrive(int total)
    {
        arrived++;
        // With three prizes the first two arrivals return here and the third unblocks input and
        // finishes.
        if (arrived < total)
            return;
        Release(PrizeMoveBlock);
        OnFinishSpawn();
    }

    /// <summary>Flies a lives icon to the life counter and fills the lives when it lands.</summary>
    public void SpawnFullLive(LifeInfo lifeInfo, Action? onComplete) =>
        SpawnFullLive(new LifeInfoCounter(lifeInfo), onComplete);

    public void SpawnFullLive(ILifeCounter lifeCounter, Action? onComplete)
    {
        EnableBlockRaycast(true);
        var target = lifeCounter.LifeTarget;
        OnSpawnFinished = onComplete;
        // Without an icon the lives are filled at once, before the finish, as after a landing.
        if (spawnObj is null)
        {
            lifeCounter.SetFullLife();
            OnFinishSpawn();
            return;
        }
        var icon = Instantiation.Clone(spawnObj, Owner);
        icon.SetActive(true);
        // Only the icon's look is set here; the lives themselves are filled by SetFullLife.
        icon.GetComponent<SpawnPrize>()?.prizeValue?.SetData(PrizeID._15MinuteLive, 0, false);
        Appear(icon, startScale, endScale, () => FlyLifeIcon(icon, target, lifeCounter));
    }

    void FlyLifeIcon(SceneObject icon, SceneObject? target, ILifeCounter lifeCounter)
    {
        icon.TweenScale(endMoveScale * LifeFlightScaleFrom, moveTime);
        FlyTo(
            icon,
            target,
            false,
            moveTime,
            Ease.InBack,
            () =>
            {
                // The target may be null; only the click effect depends on it, and the lives are
                // filled either way.
                if (target is not null)
                    EffectManager.Instance?.PlayClickEffect(target);
                icon.Destroy();
                lifeCounter.SetFullLife();
                OnFinishSpawn();
            }
        );
    }

    /// <summary>A watched doubling advertisement grants every shown prize once more and shows the doubled amounts.</summary>
    public void OnRewardAdsSuccess(AdLocation id)
    {
        if (id != AdLocation.RewardX2)
            return;
        adsButton?.Owner.SetActive(false);
        foreach (var prize in spawnedObjects.Select(static obj => obj.GetComponent<SpawnPrize>()).OfType<SpawnPrize>())
        {
            // Granted before the prize is multiplied, so the second grant equals the first: 50
            // coins pay 50 more, and then the card shows 100.
            UserAssistant.ClaimPrize(prize.prizeData, DoubleSource);
            prize.MultiplyPrizeData(2);
        }
    }

    /// <summary>The base's finish, then the spawner is made ready for its next use.</summary>
    public override void OnFinishSpawn()
    {
        // Taken first: a finish callback may start the next presentation on this same instance.
        var hold = coinHold;
        // Clearing the field also stops a hold still waiting for the end of the frame, since that
        // routine quits when the field no longer matches.
        coinHold = null;
        // Must run before lifeInfo is cleared below, as ResumeLives looks there first.
        UnfreezeCounters(hold is not null);
        base.OnFinishSpawn();
        // After the callbacks, which may pay coins the presentation showed as pending.
        hold?.Release();
        SetTitleText(ClaimedTitle);
        if (transparentImage is not null)
            transparentImage.Enabled = true;
        lifeInfo = null;
        ShowTransparent = true;
    }
}
