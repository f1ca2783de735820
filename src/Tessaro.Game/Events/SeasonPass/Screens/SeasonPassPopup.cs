/*
 * Opens the season list and key bar as the player last saw them, then animates them to the live
 * status. ShowPopup sets the bar, shows the popup and binds the rows; once they are bound,
 * AnimateSince chooses between a run through passed seasons, a key step and a coin bank step. The
 * season run is a routine whose steps wait for each other's callbacks while clicks are blocked.
 * The last look is held in the static SeasonNumProgessCtrl.progressData, so it must be read before
 * anything is drawn.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>
/// The season pass: every season's golden and free prize in a horizontal list, the coin bank after the last season,
/// and the key bar of the current season. It animates what was gained since the player last looked.
/// </summary>
public sealed class SeasonPassPopup : EventPopup<SeasonPassPopup>
{
    /// <summary>
    /// Show and Hide of the click blocker must use this same key.
    /// </summary>
    public const string UnlockBlocker = "SeasonPassUnlock";
    const float HomeReturnDelay = 0.05f;

    public SeasonPassItemManager? itemManager;
    public SeasonNumProgessCtrl? progressCtrl;
    public List<SceneObject> activatedObjs = [];
    public List<SceneObject> notActivatedObjs = [];
    public Button? btnActivate;
    public Button? btnPassInfo;

    /// <summary>
    /// Set by ShowPopup; the unlock routine reads it live, so keys gained meanwhile count.
    /// </summary>
    SeasonPassStatus? pass;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnActivate is not null)
            btnActivate.Clicked += OnActivateSeasonPass;
        if (btnPassInfo is not null)
            btnPassInfo.Clicked += OnSeasonPassInfo;
    }

    public override void ShowPopup(EventStatus bound)
    {
        pass = (SeasonPassStatus)bound;
        var seen = CurrentSnapshot(pass);
        // With a snapshot the bar starts at the old values, because AnimateSince moves it on from
        // there; without one it shows the live values at once and nothing is animated.
        if (seen is not null)
            progressCtrl?.SetProgress(seen.value, seen.maxValue, seen.seasonNumber, seen.seasonNumber >= pass.EndStage);
        else
            progressCtrl?.SetProgress(
                pass.acquiredKey,
                pass.KeyNumRequire,
                pass.currentSeasonNumber,
                pass.ReachEndStage
            );
        ShowVipStatus();
        // Shown first, so the animation of what changed since the last look runs on a live popup.
        base.ShowPopup(bound);
        LoadSeasonPassData(pass, seen, () => AnimateSince(pass, seen));
    }

    /// <summary>The snapshot of this run; one left from an earlier run is dropped with its rows.</summary>
    SeasonPassProgressData? CurrentSnapshot(SeasonPassStatus shown)
    {
        var run = SeasonNumProgessCtrl.RunOf(shown);
        if (SeasonNumProgessCtrl.progressData is { } data && data.run != run)
            SeasonNumProgessCtrl.progressData = null;
        // Binding an empty list makes HasRows false, so the load that follows builds new rows from
        // the table instead of rebinding those of the earlier run.
        if (itemManager is { } list && list.run != run)
        {
            list.run = run;
            list.HideAllItems();
            list.SetData([]);
        }
        return SeasonNumProgessCtrl.progressData;
    }

    void LoadSeasonPassData(SeasonPassStatus shown, SeasonPassProgressData? seen, Action onLoaded)
    {
        // Without a list the callback still runs, so the key bar can animate alone.
        if (itemManager is not { } list)
        {
            onLoaded();
            return;
        }
        if (list.HasRows)
        {
            list.SetData(SeasonRows.Rebind(shown, list, seen));
            // The separator starts where the player last saw it; the animation moves it on.
            if (seen is not null && seen.seasonNumber < shown.currentSeasonNumber)
                list.PutDelimiter(seen.seasonNumber + 1, false, null);
            // This SetData overload takes no callback, so it is called by hand, after the
            // separator is in place.
            onLoaded();
            return;
        }
        // The first locked season: a snapshot at season 3 puts the separator before 4, even if the
        // live season is 6. This overload calls onLoaded itself.
        var reached = seen is not null ? seen.seasonNumber + 1 : shown.NextSeasonNumber;
        list.SetData(SeasonRows.Build(shown, seen), reached, onLoaded);
    }

    void AnimateSince(SeasonPassStatus shown, SeasonPassProgressData? seen)
    {
        if (seen is null || progressCtrl is not { } bar)
            return;
        // Passed seasons come first, since the bar must run through them before it can show the
        // current keys.
        if (seen.seasonNumber < shown.currentSeasonNumber)
        {
            StartRoutine(AnimateUnlockSeason(seen.seasonNumber, shown.currentSeasonNumber));
            return;
        }
        if (!shown.ReachEndStage)
        {
            if (shown.KeyNumRequire > 0)
                bar.SetProgressAnim(shown.acquiredKey, shown.KeyNumRequire, null, SeasonNumProgessCtrl.SaveProgress);
            return;
        }
        // At the last season TempBankKey holds the keys gained before their conversion into coins,
        // so an unchanged value leaves nothing to animate.
        if (seen.value == shown.TempBankKey)
            return;
        // The bar is capped at one bank step, then settles on what is left. With TempBankKey at 27
        // and acquiredKey at 7, it fills to 10 of 10, the callback sets TempBankKey to 7, and the
        // bar moves to 7 of 10.
        bar.SetProgressAnim(
            Math.Min(shown.TempBankKey, SeasonPassStatus.BankStepKeys),
            SeasonPassStatus.BankStepKeys,
            bar.PlayPassSeasonFx,
            () =>
            {
                shown.ResetTempBankKey();
                if (shown.FullCoinBank)
                    bar.SetProgress(1f);
                else
                    bar.SetProgressAnim(
                        shown.acquiredKey,
                        shown.KeyNumRequire,
                        null,
                        SeasonNumProgessCtrl.SaveProgress
                    );
            }
        );
    }

    /// <summary>The seasons passed since the last look: the bar runs through them, the separator moves on, the rows open.</summary>
    IEnumerator<object?> AnimateUnlockSeason(int from, int to)
    {
        ClickPreventer.Instance?.Show(UnlockBlocker);
        try
        {
            var list = itemManager;
            // One flag serves all the waits. It is cleared before a step starts, so a callback
            // that fires at once is not lost and an earlier one cannot end the next wait.
            var done = false;
            list?.ScrollTo(list.delimiter, true, true, () => done = true);
            // A missing list would never call back, so the wait also ends on null; the later waits
            // guard their targets in the same way.
            yield return Wait.Until(() => done || list is null);
            done = false;
            var numbers = list?.GetSeasonNumberData() ?? [];
            progressCtrl?.SetSeasonProgress(from, to, numbers, pass?.acquiredKey ?? 0, () => done = true);
            yield return Wait.Until(() => done || progressCtrl is null);
            SeasonNumProgessCtrl.SaveProgress();
            if (list?.delimiter is { } separator && progressCtrl is { } bar)
            {
                done = false;
                bar.SpawnStarTrail(separator, () => done = true);
                yield return Wait.Until(() => done);
            }
            list?.PlayDelimiterEffect();
            done = false;
            var next = (pass?.currentSeasonNumber ?? to) + 1;
            list?.PutDelimiter(next, true, () => done = true);
            yield return Wait.Until(() => done || list is null);
            // Both ends are included: from 3 to 5 calls Unlock on items 3, 4 and 5. The steps are
            // yielded here so that the blocker stays up until the last one.
            if (list is not null)
                foreach (var step in Steps(list.UnlockFrom(from, to)))
                    yield return step;
        }
        finally
        {
            // In finally, so an exception or disposal of the routine also lifts the blocker.
            ClickPreventer.Instance?.Hide(UnlockBlocker);
        }
    }

    /// <summary>
    /// Lets foreach walk a routine inside another one; the enumerator is used up after one pass.
    /// </summary>
    static IEnumerable<object?> Steps(IEnumerator<object?> routine)
    {
        while (routine.MoveNext())
            yield return routine.Current;
    }

    public void ShowVipStatus()
    {
        var active = SeasonPassStatus.Instance.goldenPassActivated;
        foreach (var shown in activatedObjs)
            shown.SetActive(active);
        foreach (var shown in notActivatedObjs)
            shown.SetActive(!active);
    }

    public void OnSeasonPassInfo() => SeasonPassInfoPopup.Instance?.ShowPopup();

    /// <summary>
    /// The callback runs when the offer has closed with the pass active. By then the purchase has
    /// set the status, so this only switches the objects and opens the golden prizes on screen.
    /// </summary>
    public void OnActivateSeasonPass() =>
        UnlockSeasonPassPopup.Instance?.Show(() =>
        {
            ShowVipStatus();
            itemManager?.UnlockGoldenPass();
        });

    public override void Hide()
    {
        base.Hide();
        // The next SetData activates the coin bank cell again.
        itemManager?.HideLastItem();
        SeasonNumProgessCtrl.SaveProgress();
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeReturnDelay, null);
    }
}
