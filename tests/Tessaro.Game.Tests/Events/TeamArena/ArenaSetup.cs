using Tessaro.Events;
using Tessaro.LiveOps;
using Tessaro.Online;

namespace Tessaro.Game.Tests.Events.TeamArena;

/// <summary>The player "me" in team 5, joined to a team arena that runs until the given time.</summary>
internal static class ArenaSetup
{
    public static TeamArenaStatus Joined(DateTime endTime)
    {
        PlayerStatus.Instance.id = "me";
        ClanStatus.Instance.clanJoined = true;
        ClanStatus.Instance.id = 5;
        var arena = TeamArenaStatus.Instance;
        arena.canJoin = true;
        arena.StartEvent(LiveOpsID.Team_Battle, endTime);
        arena.JoinEvent(null);
        return arena;
    }
}
