using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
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
        var done = false;
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is { } spawner)
        {
            spawner.SetTitleText(Title);
            spawner.SpawnPrizes(prizes, () => done = Thaw(home));
        }
        else
        {
            done = Thaw(home);
        }
        yield return Wait.Until(() => done);
        OnEventCompleted();
    }

    // The counters follow the wallet again once the prizes have landed (or at once without a flight).
    private static bool Thaw(HomeManager? home)
    {
        if (home is not null && home.IsAlive())
        {
            home.StopUpdateUI(UIInfoID.Lives, false);
            home.StopUpdateUI(UIInfoID.Coin, false);
            home.coinInfo?.SetInfo(PlayerStatus.Instance.Coin);
        }
        return true;
    }
}
