using Tessaro.Engine.Routines;

namespace Tessaro.Events;

/// <summary>After the first level won in a running quest: once the rewards have landed, shows the board, then joins.</summary>
public sealed class TeamQuestJoinSeqAction : SeqAction
{
    public TeamQuestJoinSeqAction(int priority) => this.priority = priority;

    public override void Init() => seqType = SeqType.WaitToFinish;

    public override IEnumerator<object?> DoAction()
    {
        yield return Wait.While(static () => SpawnerManager.Instance?.IsSpawning ?? false);
        var quest = TeamQuestStatus.Instance;
        TeamQuestLeaderboardPopup.Instance?.ShowPopup(quest);
        quest.JoinEvent(null);
        OnEventCompleted();
    }
}
