using Tessaro.Engine.Routines;

namespace Tessaro.Home;

/// <summary>Opens the daily login reward when one waits.</summary>
// TODO(feature): completing sets DailyLoginStatus.RewardShowed, once the daily login state exists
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
        HomeManager.Instance?.dailyRewardInfo?.SetActive(true);
        // TODO(feature): when DailyLoginStatus.HasReward and not RewardShowed, slide the home out, open the daily
        // login popup and wait for it to hide, then complete; until the daily login state exists no reward waits,
        // and the routine ends without completing as for a player with nothing to collect
    }
}
