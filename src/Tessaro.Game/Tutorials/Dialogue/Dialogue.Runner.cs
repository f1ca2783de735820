using Tessaro.Services.Analytics;

namespace Tessaro.Tutorials;

public sealed partial class Dialogue
{
    /// <summary>
    /// The level rule's check once the board is ready: a level whose tutorial is still due plays it; otherwise the
    /// dialogue stays idle, and its actions are told at once that it is over so their switches do not outlive it.
    /// </summary>
    public static void OnBoardReady()
    {
        var live = instance;
        if (live is not null && state.Value.hasDialogue && GamePrefs.Store.GetInt(LevelKey(CurrentLevel)) != 1)
        {
            UIFocus.SetTransparentBlock(true);
            isTutShowing = true;
            SafeInvokeUtil.SafeInvoke(Project.onLevelCreate);
            return;
        }
        isTutShowing = false;
        UIFocus.SetTransparentBlock(false);
        live?.CompleteActions();
    }

    public void Show()
    {
        Project.onLevelCreate.RemoveListener(Show);
        UIFocus.SetTransparentBlock(true);
        StartRoutine(Showing());
    }

    public IEnumerator<object?> Showing()
    {
        var list = actions ?? [];
        foreach (var action in list)
            action.dialogue = this;
        foreach (var action in list)
            action.OnDialogueStart();
        var error = false;
        var step = 0;
        var hasHiddenTut = false;
        // Once the lesson's power-up is picked, the player's next tap aims it: the lines that close the lesson hold
        // the board no longer, or that first tap would be lost under the blocker.
        var powerUpInHand = false;
        foreach (var action in list)
        {
            hasHiddenTut |= action.hidden;
            if (action is ActionSay)
                QvAnalytic.i_tutorialShow(action.name, step);
            UIFocus.SetTransparentBlock(!powerUpInHand);
            tutID = action.tutID;
            running = action;
            var routine = RoutineUtils.StartThrowingRoutine(this, action.Logic(() => error = true), () => error = true);
            yield return routine;
            running = null;
            tutID = TutID.None;
            powerUpInHand |= action is ActionWaitClickBooster && !error;
            UIFocus.SetTransparentBlock(!powerUpInHand);
            if (error)
                break;
            if (action is ActionSay)
            {
                QvAnalytic.i_tutorialCompleted(action.name, step);
                step++;
            }
        }
        Finish(hasHiddenTut);
    }

    void Finish(bool hasHiddenTut)
    {
        CompleteActions();
        // A bubble left by a closing line must not stay on the board.
        ActionSay.HideBubble();
        Slot.interactive = null;
        if (SessionInfo.current?.rule is { } rule)
            rule.CanPlayerSwap = rule.CanPlayerClick = true;
        UIFocus.SetTransparentBlock(false);
        isTutShowing = false;
        state.Value.hasDialogue = false;
        if (!hasHiddenTut)
            GamePrefs.Store.SetInt(LevelKey(CurrentLevel), 1);
        Kill();
    }
}
