using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Bots;

/// <summary>The game bot after a level: taps through the win, or after a loss goes straight back to the start.</summary>
public sealed class BotEndGame : IState
{
    public void Tick() { }

    public void OnEnter() => RoutineHandler.Instance.RunRoutine(Ending(), isSceneRoutine: true);

    public void OnExit() { }

    private static IEnumerator<object?> Ending()
    {
        LevelCompletePopup? won = null;
        yield return Wait.Until(() =>
        {
            won = BotPlayGame.Shown<LevelCompletePopup>(PopupID.LevelCompletePopup);
            return won is not null || IsLost();
        });
        if (won is not null)
        {
            // The popup ignores taps while it still animates in, so the bot taps until it goes.
            while (won.IsAlive() && !won.DoneHidden)
            {
                won.OnTapScreen();
                yield return Wait.Frame;
            }
        }
        GameBot.Instance.RestartState();
    }

    // A lost level shows no level-complete popup; the enter state takes the retry from there.
    private static bool IsLost() => SessionInfo.current is not { } session || !session.IsCompleteTarget();
}
