namespace Tessaro.Events;

/// <summary>Which battle popup a tap opens: the entry while not in a battle, waiting or finished, else the island.</summary>
public static class SurvivalBattlePopups
{
    public static BasePopup? Open(SurvivalBattleStatus battle)
    {
        // A won battle whose prize waits (the game stopped before its prize popup) goes to the island, whose close
        // leads to the prize: joining again would start a fresh field and shrink the survivors' share.
        var join =
            !battle.IsClaimable
            && ((!battle.HasJoined && !battle.IsEarlyFinished) || battle.IsWaitRejoin || battle.IsFinished);
        if (join)
        {
            SurvivalBattleJoinPopup.Instance?.ShowPopup(battle);
            return SurvivalBattleJoinPopup.Instance;
        }
        SurvivalBattlePopup.Instance?.ShowPopup(SurvivalBattlePopup.State.None);
        return SurvivalBattlePopup.Instance;
    }
}
