using System.Collections;
using Tessaro.Engine.Scenes;
using Tessaro.Home;

namespace Tessaro.Rules;

public abstract partial class LevelRule
{
    /// <summary>A skipped bonus pays this many coins for each move left that had not yet become a bomb.</summary>
    public const float SkippedMoveCoins = 2.5f;

    public const string FirstPassKey = "FirstPass";

    /// <summary>The end bonus of this level's rule; each level clones its own from it.</summary>
    public CompleteBonus? bombsBonusTemplate;

    /// <summary>This level's end bonus, made the first time the level needs it.</summary>
    public CompleteBonus? bonus;

    /// <summary>The logo shown as the goals are met; the bonus starts once it has gone.</summary>
    public GameLogoPopup? gameLogoPopup;

    private IEnumerator BonusStart()
    {
        var session = SessionInfo.current!;
        session.isPlaying = false;
        SafeInvokeUtil.SafeInvoke(Project.onLevelEnd);
        if (!bonusTime)
            EnterBonusTime(session);
        bonusTime = true;
        if (session.OutOfLimit())
        {
            yield return PlayingMode.YouWin;
            yield break;
        }
        while (GameLogoShowing())
            yield return null;
        GameScene.Instance?.ShowSkipBonus(SkipBonusAction);
        var running = Bonus();
        if (running is null || running.IsComplete() || skipBonus)
        {
            yield return PlayingMode.YouWin;
            yield break;
        }
        skipReaction = true;
        // The bonus runs its own routine so that a skip can stop it together with the flights it started.
        var run = running.StartRoutine(running.Logic());
        while (!run.IsDone && !skipBonus)
            yield return null;
        yield return skipBonus ? PlayingMode.YouWin : PlayingMode.Matching;
    }

    // The first entry into bonus time: the box fills a step, a timed level's moves become its seconds' worth, the logo
    // plays and the goals give way to the coins.
    private void EnterBonusTime(SessionInfo session)
    {
        PowerUpStatus.Instance.PowerBoxProgress++;
        ClockBonus.Apply(session);
        MoveBeforeBonus = session.GetMovesCount();
        endLevelTime = Services.GameTime.Now;
        ShowGameLogo();
        TargetPanelAssistant.Instance?.EmitBonusCoinCounter();
    }

    private void ShowGameLogo()
    {
        if (PopupManager.Instance is null)
            return;
        gameLogoPopup = PopupManager.CreateNewInstance<GameLogoPopup>(PopupID.GameLogoPopup, dim: false);
        gameLogoPopup?.Show();
    }

    private bool GameLogoShowing() => gameLogoPopup is { isShowed: true } logo && logo.IsAlive();

    private CompleteBonus? Bonus()
    {
        if (bonus is null && bombsBonusTemplate is not null)
            bonus = Content.Instance?.Emit(bombsBonusTemplate);
        return bonus;
    }

    /// <summary>The player tapped through the bonus: the moves not yet turned into bombs and the bombs left pay.</summary>
    public void SkipBonusAction()
    {
        if (bonus is not null)
        {
            var spawned = (bonus as BombsBonus)?.spawnedBombCount ?? 0;
            RewardCoin += (int)((MoveBeforeBonus - spawned) * SkippedMoveCoins);
        }
        RewardCoin += BombsLeftCoins();
        skipBonus = true;
    }

    private static int BombsLeftCoins()
    {
        var coins = 0;
        foreach (var live in ILiveContent.all)
        {
            if (live is ISlotContent { isBomb: true, destroying: false, killed: false } bomb)
                coins += ISlotContent.BonusCoin(bomb.itemID);
        }
        return coins;
    }
}
