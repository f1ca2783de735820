/*
 * Hands a running level to the match-3 bot and keeps it from ending for want of moves. OnEnter
 * first clears any dialogue, then starts the bot, speeds up the clock and launches Playing, which
 * looks for a continue offer each frame and buys it. Playing stops by itself when the session is
 * gone or no longer playing.
 */
using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Bots;

/// <summary>The game bot's level: the match-3 bot plays at triple speed and every continue is paid for.</summary>
public sealed class BotPlayGame : IState
{
    /// <summary>The booking source of the coins the bot grants itself for a continue.</summary>
    public const string CoinSource = "Test Game";

    public void Tick() { }

    public void OnEnter()
    {
        CancelDialogue();
        MatchThreeBot.Instance?.Run(BotType.Stress, 0);
        World.Current.Clock.TimeScale = GameBot.PlaySpeed;
        RoutineHandler.Instance.RunRoutine(Playing(), isSceneRoutine: true);
    }

    /// <summary>
    /// Nothing to undo: the routine ends with the session, and the raised speed lasts until GameBot
    /// is switched off.
    /// </summary>
    public void OnExit() { }

    /// <summary>
    /// Lifts the limits on input along with the dialogue: swaps and clicks are allowed again, the
    /// focus block is removed and both tutorial flags are cleared. Without a dialogue nothing is
    /// touched.
    /// </summary>
    private static void CancelDialogue()
    {
        if (Dialogue.instance is not { } dialogue)
            return;
        Slot.interactive = null;
        if (SessionInfo.current?.rule is { } rule)
            rule.CanPlayerSwap = rule.CanPlayerClick = true;
        UIFocus.SetTransparentBlock(false);
        if (GameScene.Instance is { } scene)
            scene.isTutShowing = false;
        Dialogue.isTutShowing = false;
        dialogue.Kill();
    }

    private static IEnumerator<object?> Playing()
    {
        while (SessionInfo.current is { isPlaying: true })
        {
            if (Shown<ContinuePopup>(PopupID.ContinuePopup) is { } offer)
            {
                // The wait also ends if the popup dies while animating in, hence the second check
                // before buying.
                yield return Wait.Until(() => !offer.IsAlive() || offer.DoneShow);
                if (offer.IsAlive())
                    BuyMoves(offer);
            }
            yield return Wait.Frame;
        }
    }

    private static void BuyMoves(ContinuePopup offer)
    {
        // Granted before the click, and exactly the offer's current cost, so the purchase does not
        // depend on the player's balance.
        PlayerStatus.Instance.EarnCoin(CoinSource, offer.currentCost);
        offer.OnPlayClick();
    }

    /// <summary>The open popup of this identifier, or none.</summary>
    internal static T? Shown<T>(PopupID id)
        where T : BasePopup => PopupManager.Instance?.popupStacks.LastOrDefault(p => p.IsAlive() && p.id == id) as T;
}
