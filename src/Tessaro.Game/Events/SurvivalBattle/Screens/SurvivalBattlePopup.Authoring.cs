namespace Tessaro.Events;

/// <summary>Hooks for trying the island's animation while it is being authored; nothing in play calls them.</summary>
public sealed partial class SurvivalBattlePopup
{
    /// <summary>Plays a win or a fail from where the figures stand now, with the drop the status last made.</summary>
    public void TestJump(bool win)
    {
        var keep = dropPlayer;
        dropPlayer = true;
        PreDropPlayer();
        dropPlayer = keep;
        SetOils(CurrentStage);
        if (win)
            StartWinAnimation();
        else
            StartLoseAnimation();
    }

    public void TestAnimation() => StartLoseAnimation();

    /// <summary>Every figure back on the current raft, every raft afloat and bobbing, no fireworks.</summary>
    public void ResetJump()
    {
        if (oilLands.Length > 0 && oilLands[Math.Clamp(CurrentStage, 0, oilLands.Length - 1)].playerPos is { } place)
        {
            foreach (var figure in otherPlayers.Prepend(player).OfType<SurvialBattlePlayer>())
            {
                figure.Owner.SetParent(place, keepWorld: false);
                figure.ResetOriginal();
            }
        }
        foreach (var land in oilLands)
        {
            land.Owner.SetActive(true);
            land.skeletonAnim?.Play(OilLand.IdleClip);
        }
        RandomOilIdleAnimation();
        fireworkFx?.Owner.SetActive(false);
    }
}
