using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>
/// The season pass icon: its key bar and the count of prizes waiting. The bar starts where the player last saw it;
/// after a won level the keys fly in and the bar replays the seasons they passed.
/// </summary>
public sealed class SeasonPassInfo : InfoBase
{
    public ProgressControl? seasonPassProgress;
    public SceneObject? unclaimedObj;
    public Label? unclaimedCountTxt;
    public ParticleSystem? keyCollectParticle;
    public ParticleSystem? passSeasonParticle;
    public SceneObject? keyTarget;
    public Events.SeasonPassStatus? seasonPassStatus;

    /// <summary>Binds the pass and follows its count of prizes waiting, which claims change while the icon shows.</summary>
    public override void SetStatus(EventStatus bound)
    {
        seasonPassStatus = bound as Events.SeasonPassStatus;
        FollowWaitingCount();
        base.SetStatus(bound);
    }

    // The home enables its icons before it binds them, so the enable alone would follow nothing.
    public override void WhenEnabled()
    {
        base.WhenEnabled();
        FollowWaitingCount();
    }

    void FollowWaitingCount()
    {
        if (seasonPassStatus is not { } pass)
            return;
        pass.OnUnclaimCountChange.RemoveListener(OnUnclaimCountChanged);
        pass.OnUnclaimCountChange.AddListener(OnUnclaimCountChanged);
    }

    public void OnUnclaimCountChanged()
    {
        if (seasonPassStatus is { } pass)
            ShowUnclaimed(pass.UnclaimedCount);
    }

    void ShowUnclaimed(int count)
    {
        unclaimedObj?.SetActive(count > 0);
        if (unclaimedCountTxt is not null)
            unclaimedCountTxt.Text = LevelXml.Int(count);
    }

    /// <summary>Shows the bar as the player last saw it, when keys came in since; otherwise as it stands.</summary>
    public override void StartEvent()
    {
        base.StartEvent();
        if (seasonPassStatus is not { } pass)
            return;
        pass.UpdateSeasonData();
        if (pass.lastProgress is { } last)
        {
            seasonPassProgress?.SetProgress(last.value, last.maxValue);
            ShowUnclaimed(last.unclaimedCount);
            pass.lastProgress = null;
            return;
        }
        seasonPassProgress?.SetProgress(pass.acquiredKey, pass.KeyNumRequire);
        ShowUnclaimed(pass.UnclaimedCount);
    }

    public override void PlayResultAnimation(int number, Action? onComplete) =>
        FlyItems(
            EventItemID.Key,
            number,
            number,
            OnKeyReceived,
            () =>
            {
                SafeInvokeUtil.SafeInvoke(onComplete);
                OnReceiveKeyAnimationFinished();
            },
            keyTarget
        );

    /// <summary>Each key pulses the icon and bursts a copy of the key particle where it landed.</summary>
    public void OnKeyReceived()
    {
        HomeEffects.Pulse(Owner);
        keyCollectParticle?.Play();
    }

    /// <summary>The bar replays each season the keys passed, the badge counting its prizes, then settles.</summary>
    public void OnReceiveKeyAnimationFinished()
    {
        if (seasonPassStatus is not { } pass || seasonPassProgress is not { } bar)
            return;
        var steps = pass.SeasonProgressSequence;
        if (steps.Count == 0)
        {
            bar.SetProgressAnim(pass.acquiredKey, pass.KeyNumRequire, null, null);
            return;
        }
        bar.PlayProgressSequenceAnim(steps, OnSeasonPassed, () => FinishReplay(pass, bar));
    }

    void OnSeasonPassed(int index)
    {
        if (seasonPassStatus is not { } pass || index >= pass.SeasonProgressSequence.Count)
            return;
        ShowUnclaimed(pass.SeasonProgressSequence[index].unclaimedCount);
        if (unclaimedCountTxt?.Owner.Parent is { } badge)
            HomeEffects.Pulse(badge);
        passSeasonParticle?.Play();
    }

    static void FinishReplay(Events.SeasonPassStatus pass, ProgressControl bar)
    {
        pass.ResetProgressSequence();
        bar.SetProgressAnim(pass.acquiredKey, pass.KeyNumRequire, null, null);
    }

    protected override bool OpensInLevel => true;

    public override void OnIconClick()
    {
        base.OnIconClick();
        if (SceneLoader.IsGameScene && seasonPassStatus is { } pass)
            Events.SeasonPassPopup.Instance?.ShowPopup(pass);
    }

    public override void WhenDestroyed()
    {
        seasonPassStatus?.OnUnclaimCountChange.RemoveListener(OnUnclaimCountChanged);
        base.WhenDestroyed();
    }
}
