using Tessaro.Engine.Routines;

namespace Tessaro.Home;

/// <summary>
/// Opens the daily login reward when one waits and the home has not shown it yet. With none waiting the step ends
/// without completing, so a later home sequence of the day still offers it; completing it, also by a skip, marks the
/// reward shown.
/// </summary>
public sealed class DailyRewardSeqAction : SeqAction
{
    public override void Init()
    {
        priority = 100;
        seqType = SeqType.WaitToFinish;
    }

    public override IEnumerator<object?> DoAction()
    {
        yield return Wait.Until(static () => HomeManager.Instance is { IsShowing: true });
        var login = DailyLoginStatus.Instance;
        login.EnableDailyReward();
        HomeManager.Instance?.dailyRewardInfo?.EnableDailyReward();
        if (!login.HasReward || login.RewardShowed || DailyLoginPopup.Instance is not { } popup)
            yield break;
        HomeManager.Instance?.PlayHomeOutAnimation();
        popup.ShowPopup();
        yield return Wait.Until(() => popup.DoneHidden);
        OnEventCompleted();
    }

    public override void OnEventCompleted()
    {
        base.OnEventCompleted();
        DailyLoginStatus.Instance.RewardShowed = true;
    }
}
