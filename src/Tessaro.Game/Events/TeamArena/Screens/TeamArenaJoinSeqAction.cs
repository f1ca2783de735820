using Tessaro.Engine.Routines;

namespace Tessaro.Events;

/// <summary>After the first level won in a running arena: once the rewards have landed, joins and shows the standings.</summary>
public sealed class TeamArenaJoinSeqAction : SeqAction
{
    public TeamArenaJoinSeqAction(int priority) => this.priority = priority;

    public override void Init() => seqType = SeqType.WaitToFinish;

    public override IEnumerator<object?> DoAction()
    {
        yield return Wait.While(static () => SpawnerManager.Instance?.IsSpawning ?? false);
        var arena = TeamArenaStatus.Instance;
        arena.JoinEvent(null);
        TeamArenaLeaderboardPopup.Instance?.ShowPopup(arena);
        OnEventCompleted();
    }
}
