using Tessaro.Engine;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.LiveOps;
using Tessaro.Player;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Content.Events;

/// <summary>The Vozuvi Red's pictures: its invitation open, between rounds and ended, its board in a round and won.</summary>
public static class EnergyWarShots
{
    static readonly int[] BotScores = [74, 61, 38, 22];

    public static void Register(World world, string prefix, Action<Action> build)
    {
        world.Scenes.Register(prefix + "energy-war-start", _ => build(() => ShowStart(S.Started)));
        world.Scenes.Register(prefix + "energy-war-rejoin", _ => build(() => ShowStart(S.WaitRejoin)));
        world.Scenes.Register(prefix + "energy-war-ended", _ => build(() => ShowStart(S.WaitingFinish)));
        world.Scenes.Register(prefix + "energy-war", _ => build(() => ShowBoard(won: false)));
        world.Scenes.Register(prefix + "energy-war-claim", _ => build(() => ShowBoard(won: true)));
        world.Scenes.Register(prefix + "energy-war-info", _ => build(() => EnergyWarInfoPopup.Instance?.ShowPopup()));
    }

    static EnergyWarStatus Started()
    {
        var war = EnergyWarStatus.Instance;
        war.StartEvent(LiveOpsID.Enegy_War, EventShots.RunEnd);
        war.UnlockShowed = true;
        return war;
    }

    static void ShowStart(S state)
    {
        var war = Started();
        if (state == S.WaitRejoin)
            war.SetWaitRejoin(42 * 60);
        else
            war._state = state;
        EnergyWarStartPopup.Instance?.ShowPopup(war);
    }

    /// <summary>A round with four opponents; won, the player leads and the prize waits.</summary>
    static void ShowBoard(bool won)
    {
        var war = Started();
        PlayerStatus.Instance.id = "me";
        PlayerStatus.Instance.playerName = "You";
        war._state = S.Joined;
        war.InitLocalBots();
        for (var i = 0; i < EnergyWarStatus.BotCount; i++)
        {
            war.bots![i].StopPlaying();
            war.bots[i].score = BotScores[i];
            war.bots[i].name = EventShots.LeagueNames[i];
            war.bots[i].avatar = i + 1;
        }
        war.energyNum = won ? 88 : 45;
        war.UpdateRank();
        if (won)
            war._state = S.Claimable;
        if (EnergyWarLeaderboardPopup.Instance is not { } popup)
            return;
        popup.ShowPopup(war);
        // The board is made on the device; a picture run need not wait for the service's ping to show it.
        popup.BindRows(() => popup.OnBoardLoaded(true));
    }
}
