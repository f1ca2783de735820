using Tessaro.Services.Analytics;

namespace Tessaro.Home;

/// <summary>The welcome-back gift: granted at once, then shown flying in under "Welcome back!".</summary>
public sealed class WelcomeBackSeq : SeqAction
{
    public const string Title = "Welcome back!";
    public const string Source = "WelcomeBack";

    public override void Init()
    {
        priority = 5;
        seqType = SeqType.WaitToFinish;
    }

    public override IEnumerator<object?> DoAction()
    {
        yield return SequenceManager.WaitPopupReady();
        var prizes = WelcomeBackConfig.Instance.GetPrizeDataByDay(QvAnalytic.DayNumAfterLastOpen);
        var home = HomeManager.Instance;
        home?.StopUpdateUI(UIInfoID.Lives, true);
        home?.StopUpdateUI(UIInfoID.Coin, true);
        UserAssistant.ClaimPrizes(prizes, Source);
        // The gift counts as claimed when it is granted, so a skipped sequence cannot mark it without granting it.
        PlayerStatus.Instance.welcomeBackClaimed = true;
        // TODO(feature): SpawnerManager.GetSpawnerInstance<PrizeSpawner>() titled Title spawns the prizes and waits
        // for the player's tap; until the reward spawners exist the counters are redrawn at once
        home?.StopUpdateUI(UIInfoID.Lives, false);
        home?.StopUpdateUI(UIInfoID.Coin, false);
        home?.coinInfo?.SetInfo(PlayerStatus.Instance.Coin);
        OnEventCompleted();
    }
}
