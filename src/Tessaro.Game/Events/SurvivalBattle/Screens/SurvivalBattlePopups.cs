namespace Tessaro.Events;

/// <summary>Which battle popup a tap opens: the entry while not in a battle, waiting or finished, else the island.</summary>
public static class SurvivalBattlePopups
{
    public static BasePopup? Open(SurvivalBattleStatus battle)
    {
        var join = (!battle.HasJoined && !battle.IsEarlyFinished) || battle.IsWaitRejoin || battle.IsFinished;
        if (join)
        {
            SurvivalBattleJoinPopup.Instance?.ShowPopup(battle);
            return SurvivalBattleJoinPopup.Instance;
        }
        SurvivalBattlePopup.Instance?.ShowPopup(SurvivalBattlePopup.State.None);
        return SurvivalBattlePopup.Instance;
    }
}
