/*
 * Replays on the bar what a won level added to the hunt, then pays for the stages it passed.
 * StartEvent fills bookStatus, without which the replay is skipped and only the callback runs.
 * PlayResultAnimation sends the items off, OnBookCollected runs the bar through progressSequences,
 * AfterStages brings it to the current stage, and Finish pays and calls ResultAnimationFinished.
 * That callback is one field, so a second replay started before the first ends replaces the first
 * caller's callback.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

/// <summary>
/// The Zodedir Adodoz icon: the stage bar with its prize. Won batteries fly in, the bar replays each stage they passed
/// with its prize changing, and the passed stages' prizes are presented and paid.
/// </summary>
public sealed class BookHuntInfo : InfoBase
{
    public const string ResultBlocker = "BookHuntResult";
    private const string RunSound = "Score";
    private const string PrizeSound = "PrizeOnLand";
    private const float PrizeFadeSeconds = 0.2f;
    private const float MostRunSeconds = 10f;

    public Image? progressValue;
    public Image? prizeIcon;
    public PrizeValue? prizeValue;
    public ProgressControl? progressCtrl;
    public ParticleSystem? prizeChangeFx;
    public SceneObject? bookSpawnPos;
    public SceneObject? bookSpawnTarget;
    public Events.BookHuntStatus? bookStatus;
    public Action? ResultAnimationFinished;
    /// <summary>
    /// True from the landing until Finish; the run sound's condition reads it, so the sound follows
    /// the bar and not a fixed length.
    /// </summary>
    private bool running;

    /// <summary>Shows the bar and prize as the player last saw them, when batteries came in since; otherwise as they stand.</summary>
    public override void StartEvent()
    {
        base.StartEvent();
        if (status is not Events.BookHuntStatus hunt)
            return;
        bookStatus = hunt;
        hunt.UpdateStageData();
        // The snapshot is used once: clearing it makes the next StartEvent show the current
        // numbers, unless a new one has been stored by then.
        if (hunt.lastProgress is { } last)
        {
            progressCtrl?.SetProgress(last.value, last.maxValue);
            SetPrize(last.prizeData, false);
            hunt.lastProgress = null;
            return;
        }
        progressCtrl?.SetProgress(hunt.AcquiredNumber, hunt.numberRequired);
        SetPrize(hunt.prizeItemData, false);
    }

    public override void PlayResultAnimation(int number, Action? onComplete)
    {
        ResultAnimationFinished = onComplete;
        // With no spawner the flight is skipped but the landing step still runs, so the bar, the
        // rewards and the callback do not depend on the animation.
        if (SpawnerManager.Instance?.GetSpawnerInstance<BookSpawner>() is not { } spawner)
        {
            OnBookCollected();
            return;
        }
        spawner.SetPositionAndTarget(
            Tessaro.Ui.UiPlacement.LaidPosition(bookSpawnPos ?? Owner),
            bookSpawnTarget ?? Owner
        );
        spawner.Spawn(number, OnBookCollected);
    }

    /// <summary>Every battery has landed: the bar replays the stages passed, then the prizes are presented.</summary>
    public void OnBookCollected()
    {
        if (bookStatus is not { } hunt || progressCtrl is not { } bar)
        {
            SafeInvokeUtil.SafeInvoke(ResultAnimationFinished);
            return;
        }
        ClickPreventer.Instance?.Show(ResultBlocker);
        HomeEffects.Pulse(Owner);
        collectParticle?.Play();
        // Set before the sound starts, since its condition reads this flag; MostRunSeconds is
        // passed as the limit should Finish come late.
        running = true;
        AudioAssistant.PlaySoundWhile(RunSound, () => running, MostRunSeconds);
        var steps = hunt.progressSequences;
        // No stage was passed, so the bar only moves within the current one and Finish gets null:
        // nothing is presented or paid.
        if (steps.Count == 0)
        {
            bar.SetProgressAnim(hunt.acquiredNumber, hunt.numberRequired, null, () => Finish(null));
            return;
        }
        // Collected into an array before the replay, because AfterStages resets the sequences
        // before Finish needs the prizes.
        var prizes = GetAllPrizes(steps.Select(static s => s.prizeData).OfType<PrizeItemData>());
        bar.PlayProgressSequenceAnim(steps, i => OnStagePassed(hunt, i), () => AfterStages(hunt, bar, prizes));
    }

    private void OnStagePassed(Events.BookHuntStatus hunt, int index)
    {
        var steps = hunt.progressSequences;
        // Passing a stage shows the next one's prize, held at the last. With three steps, index 0
        // shows step 1, index 1 shows step 2, and index 2 stays on step 2.
        if (index < steps.Count)
            SetPrize(steps[Math.Min(index + 1, steps.Count - 1)].prizeData, true);
        prizeChangeFx?.Play();
        AudioAssistant.PlaySound(PrizeSound);
    }

    private void AfterStages(Events.BookHuntStatus hunt, ProgressControl bar, PrizeData[] prizes)
    {
        hunt.ResetProgressSequence();
        // At the end stage no further prize comes, so the bar stays full and the last prize stays
        // in view.
        if (hunt.ReachEndStage)
        {
            bar.SetProgress(hunt.numberRequired, hunt.numberRequired);
            Finish(prizes);
            return;
        }
        SetPrize(hunt.prizeItemData, true);
        bar.SetProgressAnim(hunt.acquiredNumber, hunt.numberRequired, null, () => Finish(prizes));
    }

    /// <summary>The run ends; with prizes, they are shown and the hunt's pending rewards paid before the caller goes on.</summary>
    private void Finish(PrizeData[]? prizes)
    {
        running = false;
        ClickPreventer.Instance?.Hide(ResultBlocker);
        // Prizes that cannot be presented for want of a spawner are still paid here, at once; an
        // empty or null list pays nothing.
        if (
            prizes is not { Length: > 0 }
            || SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is not { } spawner
        )
        {
            if (prizes is { Length: > 0 })
                UserAssistant.Instance?.ApplyPenddingRewards(Events.BookHuntStatus.RewardSource);
            SafeInvokeUtil.SafeInvoke(ResultAnimationFinished);
            return;
        }
        spawner.SpawnPrizes(
            prizes,
            () =>
            {
                UserAssistant.Instance?.ApplyPenddingRewards(Events.BookHuntStatus.RewardSource);
                SafeInvokeUtil.SafeInvoke(ResultAnimationFinished);
            }
        );
    }

    public void SetPrize(PrizeItemData? prizeData, bool withEffect)
    {
        if (prizeData is null)
            return;
        if (withEffect)
        {
            SetPrizeEffect(prizeData);
            return;
        }
        prizeValue?.SetData(prizeData);
    }

    /// <summary>The prize shrinks away, changes, and springs back.</summary>
    public void SetPrizeEffect(PrizeItemData prizeData)
    {
        if (prizeIcon is null)
        {
            prizeValue?.SetData(prizeData);
            return;
        }
        var icon = prizeIcon.Owner;
        // The full size is fixed at one, not read from the icon, which may be caught half shrunk
        // by an earlier change.
        var rest = Vector3.One;
        icon.KillTweens();
        icon.TweenScale(Vector3.Zero, PrizeFadeSeconds)
            .SetEase(Ease.InBack)
            .OnComplete(() =>
            {
                // Swapped at zero scale, so the change itself is unseen; shrinking and growing
                // take 0.2 seconds each.
                prizeValue?.SetData(prizeData);
                icon.TweenScale(rest, PrizeFadeSeconds).SetEase(Ease.OutBack);
            });
    }

    /// <summary>The stage prizes as one list, a chest giving its contents.</summary>
    public static PrizeData[] GetAllPrizes(IEnumerable<PrizeItemData> rows) =>
        [.. rows.SelectMany(static row => row.IsChest ? row.ChestItemToPrizeData() : [row.ToPrizeData()])];
}
