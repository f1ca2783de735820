/*
 * Opens the design-task list after a short input block once the introduction is completed, brings
 * in a home that is not showing when it is not, and completes the step on either path.
 */
namespace Tessaro.Home;

/// <summary>After a won level at a low level the design-task list opens by itself.</summary>
public sealed class CarDecorAutoShowSeqAction : SeqAction
{
    public const string BlockerId = "HomeDelay";
    public const float DelaySeconds = 0.5f;

    public int maxTutorialLevel = 5;

    public CarDecorAutoShowSeqAction(int maxTutorialLevel) => this.maxTutorialLevel = maxTutorialLevel;

    public override void Init()
    {
        priority = 1;
        seqType = SeqType.WaitToFinish;
    }

    public override IEnumerator<object?> DoAction()
    {
        if (HomeScreen.SequenceTutCompleted)
        {
            // The limit is inclusive: with a limit of 5, level 5 still opens the list and level 6
            // goes straight to completion.
            if (maxTutorialLevel >= PlayerStatus.Instance.level && ClickPreventer.Instance is { } blocker)
            {
                yield return blocker.ShowInDurationRoutine(BlockerId, DelaySeconds);
                HomeManager.Instance?.ShowDesignTask();
            }
        }
        else if (HomeManager.Instance is { IsShowing: false } home)
        {
            home.PlayHomeAnimation(null, true, HomeManager.ButtonDelay);
        }
        OnEventCompleted();
    }
}
